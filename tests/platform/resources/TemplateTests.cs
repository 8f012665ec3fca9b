/*
 * Builds scene objects from short YAML documents and checks how parameters, overrides, paths and
 * faults come out. The constructor writes one template, plus a table lying outside the content
 * folder, into a temporary folder and starts a headless app on the content subfolder. Tests then
 * build inline YAML through that app, or reach the same content through the static Resources.
 */
namespace Velmoro.Tests;

public sealed class TemplateTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly HeadlessApp _app;

    public TemplateTests()
    {
        _folder.Write("content/templates/kit/frame.yaml", """
            params: {width: 100, target: title, action: ~}
            Probe: {target: $target, numbers: [$width / 2, 1], onFrame: $action}
            children:
              title: {at: [$width - 10, 0], children: {text: }}
              trim: {Probe: {peer: /}}
            """);
        _folder.Write("secret.tsv", "outside");
        _app = Probe.NewApp(_folder["content"]);
    }

    public void Dispose()
    {
        _app.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void AnExtendingTemplateSetsParametersAndOverridesAndEachPathStartsAtItsOwnFile()
    {
        var root = _app.Build("""
            Probe:
            children:
              title:
              plain: {extends: kit/frame, children: {trim: remove}}
              wide:
                extends: kit/frame
                with: {width: 300 + 40, target: title, action: Ping}
                children:
                  title/text: {tag: changed}
            """);
        var (plain, wide) = (root.Require<Probe>("plain"), root.Require<Probe>("wide"));

        // In plain the parameter keeps its default, so 'title' is looked up inside the template's
        // own object. In wide the same word is passed from the outer document and finds the outer
        // title. The '/' of peer is written in the template, so it means wide and not root.
        Assert.Same(root.Child("plain/title"), plain.Target);
        Assert.Same(root.Child("title"), wide.Target);
        Assert.Same(wide, root.Require<Probe>("wide/trim").Peer);
        // The width is 300 + 40 = 340, so $width / 2 gives 170 and, below, $width - 10 gives 330.
        Assert.Equal([170, 1], wide.Numbers);
        Assert.Equal(330, root.Child("wide/title").LocalPosition.X);
        Assert.Equal("changed", root.Child("wide/title/text").Tag);
        Assert.Null(root.Find("plain/trim"));
        Assert.Null(plain.OnFrame);
        Assert.Same(root.Get<Probe>(), wide.OnFrame!.Target);
    }

    [Fact]
    public void InstancesShareNoLists()
    {
        Resources.Instantiate("kit/frame").Require<Probe>().Numbers.Clear();

        // A second instance still holds 100 / 2 = 50 and 1, although the first one's list was
        // emptied.
        Assert.Equal([50, 1], Resources.Instantiate("kit/frame").Require<Probe>().Numbers);
    }

    [Theory]
    [InlineData("Probe: {colour: red}", "Probe has no field 'colour'")]
    [InlineData("Prob: {}", "there is no component 'Prob'")]
    [InlineData("Probe: {target: nobody}", "there is no object 'nobody'")]
    [InlineData("Probe: {onFrame: Pong}", "no component there has a public method 'Pong'")]
    [InlineData("ClipPlayer: {clips: missing}", "there is no ClipSet 'missing'")]
    [InlineData("extends: kit/none", "there is no template 'kit/none'")]
    [InlineData("at: [1, two, 3]", "'two' is not a number")]
    [InlineData("tag: again", "'tag' is written twice")]
    [InlineData("at: ]", "")]
    public void AFaultNamesItsFileAndLine(string secondLine, string problem)
    {
        var fault = Assert.Throws<ContentException>(() => _app.Build($"tag: fine\n{secondLine}"));

        Assert.StartsWith($"test.yaml:2: {problem}", fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AResourcePathNeverLeavesTheContentFolder()
    {
        _folder.Write("content/tables/inside.tsv", "inside");

        Assert.NotNull(Resources.Load<TextTable>("inside"));
        // Tables are found under content/tables, so two steps up would reach secret.tsv beside the
        // content folder.
        Assert.Null(Resources.Load<TextTable>("../../secret"));
        Assert.Null(_app.App.Content.ReadText(_folder["secret.tsv"]));
    }
}
