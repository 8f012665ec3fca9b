/*
 * Checks that a deployment file in the data folder is laid over the built-in settings value by
 * value. The test writes the file before it starts a headless app on that folder, then reads the
 * result through Debugger, Deployment and DeviceHelper.
 */
using Velmoro.Client;
using Velmoro.Desktop;

namespace Velmoro.Tests;

public sealed class DeploymentTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void AFileInTheDataFolderOverridesOnlyWhatItNames()
    {
        // The comment and the trailing comma are deliberate, as the reader must accept both. A
        // null takes a whole cloud section away, while sections that are not named keep their
        // content.
        _data.Write(Deployment.FileName, """
            {
              // for the test
              "debug": { "ifShowSkill": true },
              "links": { "terms": "https://other.example/" },
              "cloud": { "section_update": { "version": "9.9" }, "section_ad": null },
            }
            """);
        using var app = new HeadlessApp(_ => new GameSetup { DataFolder = _data.Path }.CreateOptions());

        Assert.Equal((true, false), (Debugger.ifShowSkill, Debugger.ifLog));
        Assert.Equal("https://other.example/", Deployment.Current.links.terms);
        Assert.EndsWith("/share/velmoro/", Deployment.Current.links.shareBase);
        Assert.Equal("9.9", JsonTree.Parse(DeviceHelper.getCloudData(2, "section_update"))["version"].Text);
        Assert.NotEmpty(DeviceHelper.getCloudData(2, "section_show_invite"));
        Assert.Empty(DeviceHelper.getCloudData(2, "section_ad"));
    }
}
