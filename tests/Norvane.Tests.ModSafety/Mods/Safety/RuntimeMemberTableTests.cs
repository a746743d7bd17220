using Norvane.Tools;

namespace Norvane.Tests.Mods;

public sealed class RuntimeMemberTableTests
{
    [Fact]
    public void The_scanner_knows_every_member_of_this_runtime_that_takes_a_path_an_address_or_a_program()
    {
        var listed = RuntimeMembersVerb.List(RuntimeMembersVerb.ReferenceFolder());

        var missing = listed.Except(ModScanner.RuntimeMemberLines, StringComparer.Ordinal).ToList();

        Assert.True(
            missing.Count == 0,
            "The runtime has members the scanner's list lacks; run the workshop's runtimemembers --write:\n"
                + string.Join("\n", missing)
        );
        Assert.Contains("files System.Xml.XmlTextWriter..ctor(System.String,System.Text.Encoding)", listed);
        Assert.Contains("files System.Resources.ResourceWriter..ctor(System.String)", listed);
        Assert.DoesNotContain(listed, line => line.Contains("System.IO.StreamWriter..ctor(System.IO.Stream)"));
        Assert.Contains("files System.Threading.Mutex..ctor(System.Boolean,System.String)", listed);
        Assert.Contains("files System.Threading.EventWaitHandle.OpenExisting(System.String)", listed);
        Assert.DoesNotContain(listed, line => line.Contains("System.Threading.Mutex..ctor(System.Boolean)"));
        // The class that spells paths asks the disk in one member, and only reads the working folder in another.
        Assert.Contains("files System.IO.Path.Exists(System.String)", listed);
        Assert.DoesNotContain(listed, line => line.Contains("System.IO.Path.GetFullPath("));
    }

    /// <summary>
    /// A reader that takes "a file name" and hands it to the runtime's own address-taking readers fetches web
    /// addresses too; one that only writes, or that reads text it is given, does not.
    /// </summary>
    [Fact]
    public void The_scanner_knows_which_file_names_the_runtime_resolves_as_web_addresses()
    {
        var listed = RuntimeMembersVerb.List(RuntimeMembersVerb.ReferenceFolder());

        Assert.Contains("network System.Xml.XmlDocument.Load(System.String)", listed);
        Assert.Contains("network System.Data.DataSet.ReadXml(System.String)", listed);
        Assert.Contains("network System.Data.DataSet.ReadXmlSchema(System.String)", listed);
        Assert.Contains("network System.Data.DataTable.ReadXml(System.String)", listed);
        Assert.Contains("files System.Data.DataSet.WriteXml(System.String)", listed);
        Assert.DoesNotContain("network System.Data.DataSet.WriteXml(System.String)", listed);
        Assert.DoesNotContain(listed, line => line.Contains("XmlDocument.LoadXml(", StringComparison.Ordinal));
        Assert.DoesNotContain(listed, line =>
            line.Contains("XmlReader.Create(System.IO.Stream,", StringComparison.Ordinal)
        );
    }

    static readonly Lazy<List<string>> Listed = new(() =>
        RuntimeMembersVerb.List(RuntimeMembersVerb.ReferenceFolder())
    );

    /// <summary>
    /// The request dispatcher answers a "file:" address from the disk: what hands it an address is the disk too, save
    /// what turns away every scheme but the web's first.
    /// </summary>
    [Theory]
    [InlineData("files System.Net.WebRequest.Create(System.String)", true)]
    [InlineData("files System.Net.WebClient.UploadString(System.Uri,System.String,System.String)", true)]
    [InlineData("files System.Net.WebClient.OpenRead(System.String)", true)]
    [InlineData("files System.Net.Mail.Attachment..ctor(System.String)", true)]
    [InlineData("files System.Net.WebRequest.CreateHttp(System.String)", false)]
    [InlineData("files System.Net.Http.HttpClient.GetStringAsync(System.String)", false)]
    [InlineData("files System.Net.Cookie..ctor(System.String,System.String,System.String)", false)]
    public void The_scanner_knows_which_web_addresses_the_runtime_answers_from_the_disk(string line, bool listed) =>
        Assert.Equal(listed, Listed.Value.Contains(line));

    [Fact]
    public void The_scanner_lists_the_runtimes_unchecked_members_but_not_what_the_compiler_writes_for_a_mods_own_lists()
    {
        var listed = RuntimeMembersVerb.List(RuntimeMembersVerb.ReferenceFolder());

        Assert.Contains(
            "native System.Runtime.InteropServices.ImmutableCollectionsMarshal.AsArray(System.Collections.Immutable.ImmutableArray`1<!!0>)",
            listed
        );
        Assert.Contains(
            "native System.Runtime.InteropServices.SequenceMarshal.TryGetArray(System.Buffers.ReadOnlySequence`1<!!0>,System.ArraySegment`1<!!0>&)",
            listed
        );
        Assert.Contains(
            "native System.Runtime.Intrinsics.Vector512.StoreUnsafe(System.Runtime.Intrinsics.Vector512`1<!!0>,!!0&,System.UIntPtr)",
            listed
        );
        Assert.DoesNotContain(listed, line => line.Contains("CollectionsMarshal.AsSpan", StringComparison.Ordinal));
        Assert.DoesNotContain(listed, line => line.Contains(".AsImmutableArray(", StringComparison.Ordinal));
    }

    /// <summary>Every handle class of the runtime that a mod could make, or derive a class of its own from, is native.</summary>
    [Fact]
    public void The_scanner_judges_every_handle_class_of_this_runtime()
    {
        var handles = RuntimeClasses(IsHandle);

        Assert.Contains("System.Runtime.InteropServices.SafeBuffer", handles);
        Assert.Contains("Microsoft.Win32.SafeHandles.SafeWaitHandle", handles);
        Assert.DoesNotContain(handles, name => ModScanner.Pass.TypeCapability(name) is null);

        static bool IsHandle(Mono.Cecil.TypeDefinition type)
        {
            for (var current = type.BaseType; current is not null; current = current.Resolve()?.BaseType)
                if (
                    current.FullName
                    is "System.Runtime.InteropServices.SafeHandle"
                        or "System.Runtime.InteropServices.CriticalHandle"
                )
                    return true;
            return false;
        }
    }

    /// <summary>Every attribute of the runtime that names a class by its text is one the scanner looks into.</summary>
    [Fact]
    public void The_scanner_knows_every_attribute_of_this_runtime_that_names_a_class_by_its_text()
    {
        var naming = RuntimeClasses(type =>
            type.Name.EndsWith("Attribute", StringComparison.Ordinal)
            && type.Methods.Any(method =>
                method is { IsConstructor: true, IsPublic: true }
                && method.Parameters.Any(parameter =>
                    parameter.ParameterType.FullName == "System.String"
                    && (
                        parameter.Name.Contains("TypeName", StringComparison.OrdinalIgnoreCase)
                        || parameter.Name.Contains("ClassName", StringComparison.OrdinalIgnoreCase)
                    )
                )
            )
        );

        Assert.Contains("System.ComponentModel.TypeConverterAttribute", naming);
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
        using var library = Mono.Cecil.ModuleDefinition.ReadModule(
            typeof(System.Security.Cryptography.CryptoConfig).Assembly.Location
        );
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

        var unjudged = makers
            .Where(method =>
                !ModScanner.Pass.MakesByName(method.DeclaringType.FullName, method)
                && !ModScanner.Pass.MakersOfAKeptName.Any(setter => setter.Type == method.DeclaringType.FullName)
            )
            .Select(method => method.FullName)
            .ToList();

        Assert.True(makers.Count > 10);
        Assert.Empty(unjudged);
    }

    /// <summary>The full names of the runtime's public classes that <paramref name="keep"/> keeps.</summary>
    static List<string> RuntimeClasses(Func<Mono.Cecil.TypeDefinition, bool> keep) =>
        Directory
            .GetFiles(RuntimeMembersVerb.ReferenceFolder(), "*.dll")
            .SelectMany(file =>
            {
                using var library = Mono.Cecil.ModuleDefinition.ReadModule(file);
                return library.GetTypes().Where(type => type.IsPublic && keep(type)).Select(t => t.FullName).ToList();
            })
            .ToList();
}
