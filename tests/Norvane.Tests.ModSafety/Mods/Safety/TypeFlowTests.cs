using Mono.Cecil;
using Norvane.Mods;

namespace Norvane.Tests.Mods.Safety;

public class TypeFlowTests
{
    // Compiled code of the game, its engine and the libraries it ships with is what honest compilers write, generics,
    // async methods, iterators, spans and lambdas among it: none of it may read as a value handed on as what it is not.
    [Theory]
    [InlineData(typeof(ModLoader))]
    [InlineData(typeof(Norvane.Engine.Hosting.App))]
    [InlineData(typeof(Newtonsoft.Json.JsonConvert))]
    [InlineData(typeof(Mono.Cecil.ModuleDefinition))]
    [InlineData(typeof(SmartFormat.Smart))]
    [InlineData(typeof(System.Linq.Enumerable))]
    [InlineData(typeof(System.Collections.Generic.PriorityQueue<,>))]
    [InlineData(typeof(System.Text.Json.JsonSerializer))]
    public void The_compilers_own_code_fits_every_place_it_goes(Type inModule)
    {
        var path = inModule.Assembly.Location;
        using var resolver = new DefaultAssemblyResolver();
        foreach (var folder in ModScanner.ResolverDirectories([path]))
            resolver.AddSearchDirectory(folder);
        using var module = ModuleDefinition.ReadModule(path, new ReaderParameters { AssemblyResolver = resolver });
        var flow = new ModScanner.TypeFlow(module);

        var faults = module
            .GetTypes()
            .SelectMany(type => type.Methods)
            .Select(method => (method, fault: flow.FirstFault(method)))
            .Where(each => each.fault is not null)
            .Select(each => $"{each.method.FullName}: {each.fault}")
            .ToList();

        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(40)) + $"\n({faults.Count} in all)");
    }
}
