/*
 * Checks that the camera's conversions between world and screen agree with the matrix used for
 * drawing, and which camera counts as the main one.
 */
namespace Velmoro.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessApp _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(28, 5, 0, 3)]
    [InlineData(42, -8, 1.5f, -4)]
    public void ScreenAndWorldAgreeWithWhatIsDrawn(float fieldOfView, float x, float y, float z)
    {
        var camera = _game.Build("{at: [0, 19.4, -14.1], rot: [54, 0, 0], Camera: {}}").Require<Camera>();
        camera.FieldOfView = fieldOfView;
        var point = new Vector3(x, y, z);

        var onScreen = camera.WorldToScreen(point);
        var clip = Vector4.Transform(point, camera.ViewProjection);

        // Screen coordinates start at the centre, with y upwards, and the camera looks at about
        // the world's origin.
        Assert.Equal((Math.Sign(x), Math.Sign(z)), (Math.Sign(onScreen.X), Math.Sign(onScreen.Y)));
        Assert.True(Vector2.Distance(clip.AsVector2() / clip.W * Ui.Screen.Max, onScreen) < 0.1f);
        // A screen point stands for a whole ray, so the point's own height is needed to find it
        // again.
        Assert.True(Vector3.Distance(point, camera.ScreenToGround(onScreen, height: y)) < 0.001f);
    }

    [Fact]
    public void TheMainCameraIsTheLatestThatStillRuns()
    {
        var (first, second) = (_game.Build("Camera: {}"), _game.Build("Camera: {}"));
        Assert.Same(second, Camera.Main!.Owner);

        second.Destroy();
        // Destruction takes effect at the end of a frame.
        _game.Step();
        Assert.Same(first, Camera.Main!.Owner);
    }
}
