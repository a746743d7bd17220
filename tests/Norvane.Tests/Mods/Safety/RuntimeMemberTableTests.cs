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
    }
}
