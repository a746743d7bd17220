/*
 * Compares the scanner's built-in tables with the .NET runtime the tests run on, so that a runtime
 * update which adds a relevant member fails here. The first two tests read the reference folder,
 * the third reads the crypto library that is actually loaded. Each takes a list from the
 * assemblies, subtracts what the scanner knows and expects nothing left. Since an empty list would
 * pass as well, each also checks that its list holds something known.
 */
using Norvane.Tools;

namespace Norvane.Tests.Mods;

public sealed class RuntimeMemberTableTests
{
    [Fact]
    public void The_scanner_knows_every_member_of_this_runtime_that_takes_a_path_an_address_or_a_program()
    {
        var listed = RuntimeMembersVerb.List(RuntimeMembersVerb.ReferenceFolder());

        // A one-way difference: lines the scanner has beyond this runtime's do not fail the test.
        var missing = listed.Except(ModScanner.RuntimeMemberLines, StringComparer.Ordinal).ToList();

        Assert.True(
            missing.Count == 0,
            "The runtime has members the scanner's list lacks; run the workshop's runtimemembers --write:\n"
                + string.Join("\n", missing)
        );
        Assert.Contains("files System.Xml.XmlTextWriter..ctor(System.String,System.Text.Encoding)", listed);
        Assert.Contains("files System.Resources.ResourceWriter..ctor(System.String)", listed);
        // This constructor takes a stream that is already open and no path, so it must stay out of
        // the listing.
        Assert.DoesNotContain(listed, line => line.Contains("System.IO.StreamWriter..ctor(System.IO.Stream)"));
    }

    /// <summary>Every attribute of the runtime that names a class by its text is one the scanner looks into.</summary>
    [Fact]
    public void The_scanner_knows_every_attribute_of_this_runtime_that_names_a_class_by_its_text()
    {
        // Mono.Cecil reads the metadata without loading the assemblies. The inner ToList matters:
        // it finishes the query before the using disposes the module it reads from.
        var naming = Directory
            .GetFiles(RuntimeMembersVerb.ReferenceFolder(), "*.dll")
            .SelectMany(file =>
            {
                using var library = Mono.Cecil.ModuleDefinition.ReadModule(file);
                return library
                    .GetTypes()
                    .Where(type => type.IsPublic && type.Name.EndsWith("Attribute", StringComparison.Ordinal))
                    .Where(type =>
                        type.Methods.Any(method =>
                            method is { IsConstructor: true, IsPublic: true }
                            && method.Parameters.Any(parameter =>
                                parameter.ParameterType.FullName == "System.String"
                                && (
                                    parameter.Name.Contains("TypeName", StringComparison.OrdinalIgnoreCase)
                                    || parameter.Name.Contains("ClassName", StringComparison.OrdinalIgnoreCase)
                                )
                            )
                        )
                    )
                    .Select(type => type.FullName)
                    .ToList();
            })
            .ToList();

        Assert.Contains("System.ComponentModel.TypeConverterAttribute", naming);
        // An attribute may be in either table. Only one that neither knows is left over and named
        // in the failure.
        Assert.Empty(
            naming.Except(ModScanner.Pass.ClassNamingAttributes).Except(ModScanner.Pass.DocumentTypeNameAttributes)
        );
    }

    /// <summary>
    /// Read from the crypto library that runs: every public member that makes an object of a class by its name takes
    /// that name itself, or reads one that a member the scanner judges put in, so a new one fails here.
    /// </summary>
    [Fact]
    public void The_scanner_judges_every_member_of_the_crypto_library_that_makes_a_class_by_name()
    {
        // The running library is read because the search below needs method bodies, which
        // reference assemblies do not carry.
        using var library = Mono.Cecil.ModuleDefinition.ReadModule(
            typeof(System.Security.Cryptography.CryptoConfig).Assembly.Location
        );
        // Finds methods whose own body refers to CryptoConfig.CreateFromName. One that gets there
        // through another method is not in this list; the method it calls is.
        var makers = library
            .GetTypes()
            .Where(type => type.IsPublic)
            .SelectMany(type => type.Methods)
            .Where(method => method.IsPublic && method.HasBody)
            .Where(method =>
                method.Body.Instructions.Any(instruction =>
                    instruction.Operand
                        is Mono.Cecil.MethodReference
                        {
                            Name: "CreateFromName",
                            DeclaringType.FullName: "System.Security.Cryptography.CryptoConfig"
                        }
                )
            )
            .ToList();

        // A maker is covered in one of two ways: it is judged itself, or its declaring type has a
        // setter in the table of kept names. The second goes by type alone, so one entry covers
        // all makers of that type.
        var unjudged = makers
            .Where(method =>
                !ModScanner.Pass.MakesByName(method.DeclaringType.FullName, method)
                && !ModScanner.Pass.MakersOfAKeptName.Any(setter => setter.Type == method.DeclaringType.FullName)
            )
            .Select(method => method.FullName)
            .ToList();

        // Were the call no longer found, makers and unjudged would both be empty and the next line
        // would pass without having checked anything.
        Assert.True(makers.Count > 10);
        Assert.Empty(unjudged);
    }
}
