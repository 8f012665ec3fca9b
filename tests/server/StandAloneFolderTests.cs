using System.Runtime.Versioning;

namespace Velmoro.Tests;

[UnsupportedOSPlatform("windows")]
public sealed class StandAloneFolderTests
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode Shared = OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherExecute | UnixFileMode.OtherWrite | UnixFileMode.StickyBit;

    [Fact]
    public void The_server_makes_its_data_folder_owner_only_but_leaves_a_shared_one_that_it_was_given_as_it_is()
    {
        using var given = new TempFolder();
        File.SetUnixFileMode(given.Path, Shared);
        string made = Path.Combine(given.Path, "made", "data");

        Velmoro.Server.Program.PrepareFolder(made);
        Velmoro.Server.Program.PrepareFolder(given.Path);

        Assert.Equal(OwnerOnly, File.GetUnixFileMode(made));
        Assert.Equal(Shared, File.GetUnixFileMode(given.Path));
    }
}
