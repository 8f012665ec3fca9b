namespace Velmoro.Screens;

/// <summary>Templates, models and pictures side by side on a piece of ground, seen as in a match.</summary>
/// <param name="Names">What to show.</param>
/// <param name="Theme">The ground's theme.</param>
/// <param name="Yaw">How far everything is turned.</param>
/// <param name="Clip">What every clip player is asked to play, if anything.</param>
/// <param name="Seconds">How long it all runs before the picture is taken.</param>
/// <param name="Cell">The room for each, in world units.</param>
internal sealed record Preview(string[] Names, string Theme, float Yaw, string? Clip, float Seconds, float Cell)
{
    private const float Pitch = 54;
    private const float Aspect = 16f / 9;

    private int Columns => Math.Min(Names.Length, (int)MathF.Ceiling(MathF.Sqrt(Names.Length * Aspect)));

    private int Rows => (Names.Length + Columns - 1) / Columns;

    public Screen ToScreen() => new(new ScreenAttribute("preview") { Scene = null }, Stage);

    private void Stage(ScriptedPlayer player)
    {
        new SceneObject("ground").Add<Ground>().Theme = Resources.Require<Theme>(Theme);
        var camera = new SceneObject("camera") { Euler = new Vector3(Pitch, 0, 0) }.Add<Camera>();
        float height = MathF.Max(Rows, Columns / Aspect) * Cell * 1.05f;
        float distance = height / 2 / MathF.Tan(camera.FieldOfView / 2 * Angles.ToRadians);
        camera.Owner.Position = Vector3.UnitY - camera.Owner.Forward * distance;

        var screen = player.Build("UiRoot: {}");
        foreach (var (index, name) in Names.Index())
        {
            var (row, column) = Math.DivRem(index, Columns);
            var place = new Vector2(column - (Columns - 1) / 2f, (Rows - 1) / 2f - row);
            if (!TryPlaceInWorld(name, new Vector3(place.X, 0, place.Y) * Cell))
                PlaceOnScreen(Resources.Require<Picture>(name), place, screen);
        }
        foreach (var clipPlayer in Scene.FindAll<ClipPlayer>())
            clipPlayer.Play(Clip ?? "");
        player.Wait(Seconds);
    }

    private bool TryPlaceInWorld(string name, Vector3 position)
    {
        var (template, model) = (Resources.Load<Template>(name), Resources.Load<Model>(name));
        if (template is null && model is null)
            return false;

        var holder = new SceneObject(name) { Position = position, Euler = new Vector3(0, Yaw, 0) };
        if (template is not null)
            template.Instantiate(holder);
        else
            new SceneObject("model", holder) { LocalEuler = new Vector3(0, 90, 0) }.Add<MeshRenderer>().Model = model;
        var caption = new SceneObject("caption") { Position = position - Vector3.UnitZ * Cell * 0.3f }.Add<TextRenderer>();
        (caption.Text, caption.Size) = (name, Cell * 0.07f);
        return true;
    }

    private void PlaceOnScreen(Picture picture, Vector2 place, SceneObject screen)
    {
        var room = Ui.Screen.Size / new Vector2(Columns, Rows);
        var fit = room / picture.Size;
        var sprite = new SceneObject(picture.Name, screen) { LocalPosition = new Vector3(place * room, 0) }.Add<Sprite>();
        (sprite.Picture, sprite.Size) = (picture, picture.Size * MathF.Min(fit.X, fit.Y));
    }
}
