namespace Norvane.Engine.Tests.Storage;

public sealed class DiskFullTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // What the platform's own file calls report when the disk or the quota is full.
    private static int FullDisk => OperatingSystem.IsWindows() ? unchecked((int)0x80070070) : 28;

    [Theory]
    [InlineData(DiskStep.Write, true)]
    [InlineData(DiskStep.Flush, true)]
    [InlineData(DiskStep.Move, true)]
    [InlineData(DiskStep.Write, false)]
    public void A_full_disk_is_told_apart_from_a_file_in_use_and_leaves_the_old_text(DiskStep failing, bool isFull)
    {
        Disk.WriteText("ledger.es3", "old");
        Disk.BeforeStep = (step, _) =>
        {
            if (step == failing)
                throw isFull ? new IOException("No space left on device", FullDisk) : new IOException("In use");
        };

        var failure = Assert.ThrowsAny<IOException>(() => Disk.WriteText("ledger.es3", "new"));
        Disk.BeforeStep = null;

        Assert.Equal(isFull, failure is DiskFullException);
        Assert.Equal("old", Disk.ReadText("ledger.es3"));
        Assert.Equal(["ledger.es3"], Disk.List("*").ConvertAll(Path.GetFileName));
    }

    [Fact]
    public void The_systems_own_no_space_error_is_taken_for_a_full_disk()
    {
        // A device that is always full answers every write as a full disk would.
        if (!OperatingSystem.IsLinux())
            return;

        Assert.Throws<DiskFullException>(() => Disk.AppendText("/dev/full", "new"));
    }
}
