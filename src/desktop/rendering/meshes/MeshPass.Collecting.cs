/*
 * Turns the frame's mesh renderers into batches for the drawing half of the class. Begin empties
 * the queues and gives the shaders the frame's camera, then Add tests each piece of a renderer
 * against the view and files what is visible by how it must be drawn. The queues stay filled until
 * the next Begin, so drawing may come later. Rigid pieces share batches, while figures with bones
 * get their own, with a matrix for each joint.
 */
namespace Velmoro.Desktop;

// Culls the frame's models and sorts them into queues.
internal sealed partial class MeshPass
{
    // Limbs swing, and figures lean, out of the sphere that holds them at rest.
    private const float Reach = 1.3f;

    private readonly MeshQueue _scenery = new();
    private readonly MeshQueue _solid = new();
    private readonly MeshQueue _faded = new();
    private readonly MeshQueue _glowing = new();
    /// <summary>
    /// Models already handed to BuildAhead. It outlives the frame, so a model is handed over once.
    /// </summary>
    private readonly HashSet<Model> _met = [];
    private View _view = null!;
    private Detail _detail;

    /// <summary>How many models with bones the latest frame showed.</summary>
    public int FiguresInSight { get; private set; }

    /// <param name="view">The frame.</param>
    /// <param name="detail">For everything but scenery.</param>
    public void Begin(View view, Detail detail)
    {
        (_view, _detail, FiguresInSight) = (view, detail, 0);
        foreach (var queue in (ReadOnlySpan<MeshQueue>)[_scenery, _solid, _faded, _glowing])
            queue.Clear();
        // Programs keep their uniforms, so setting the camera once here serves the draws that
        // follow.
        foreach (var program in (ReadOnlySpan<ShaderProgram>)[_sceneryProgram, _rigidProgram, _figureProgram])
            Prepare(program);
    }

    public void Add(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { } mesh)
            return;
        // This comes before the visibility test, so that building starts while the figure may
        // still be out of sight.
        if (!renderer.Bones.IsEmpty && _met.Add(renderer.Model!))
            BuildAhead(renderer.Model!, _view.Theme, _detail);

        var toWorld = _view.ToWorld(renderer);
        foreach (ref readonly var piece in mesh.Pieces)
        {
            var placement = piece.Placement * toWorld;
            float radius = piece.Model.Reach * placement.LargestScale();
            // A coarse test around the piece's origin, which spares fetching geometry for what is
            // out of sight. A moving piece of radius 2 is tested as 2.6.
            if (_view.Sees(placement.Translation, radius * (renderer.Static ? 1 : Reach)))
                Add(renderer, piece.Model.GeometryFor(_view.Theme, renderer.Static ? Detail.Scenery : _detail), placement);
        }
    }

    /// <summary>
    /// Builds a figure on a worker thread, so that no frame stalls when it walks into sight or a crowd gathers.
    /// </summary>
    private static void BuildAhead(Model figure, Theme theme, Detail detail) => Task.Run(() =>
    {
        // Smooth is never mixed with the other two, but software rendering moves between Battle
        // and Crowd, so both are made ready.
        foreach (var each in detail == Detail.Smooth ? [detail] : (Detail[])[Detail.Battle, Detail.Crowd])
            figure.GeometryFor(theme, each);
    });

    private void PoseJoints(MeshRenderer figure, in Matrix4x4 lean, List<Matrix4x4> joints)
    {
        var bones = figure.Model!.Bones;
        // Joint 0 is the model itself, so bone i becomes joint i + 1 and a figure has at least one
        // joint.
        joints.Add(_view.ToWorld(figure) * lean);
        // Read from left to right: the pivot moves to the origin, the bone's pose takes it into
        // the world, and the lean comes last.
        for (int i = 0; i < bones.Count; i++)
            joints.Add(Matrix4x4.CreateTranslation(-bones[i].Pivot) * figure.ShownBoneToWorld(i, _view.Blend) * lean);
    }

    private void Add(MeshRenderer renderer, Geometry geometry, in Matrix4x4 placement)
    {
        var tint = renderer.Color with { A = renderer.Alpha * renderer.Owner.WorldOpacity };
        if (tint.A <= 0)
            return;
        var center = Vector3.Transform(geometry.Center, placement);
        // Scenery gets a second, closer test with the geometry's real center, which the coarse
        // test did not know.
        if (renderer.Static && !_view.Sees(center, geometry.Radius * placement.LargestScale()))
            return;

        // Glow decides before opacity, so a glowing model at half opacity is queued as glowing and
        // not as faded.
        var queue = renderer.Glow > 0 ? _glowing
            : tint.A < 1 ? _faded
            : renderer.Static && renderer.Bones.IsEmpty ? _scenery : _solid;
        var carrier = renderer.Static ? null : renderer.FindCarrier();
        // The turn is about the carrier's position, so that what is carried tilts together with
        // its carrier.
        var lean = carrier is null
            ? Matrix4x4.Identity
            : Matrix4x4.CreateRotationX(carrier.Lean * Angles.ToRadians, _view.ToWorld(carrier).Translation);
        var instance = new MeshInstance(placement * lean, tint, renderer.Glow);
        // An odd number of mirrored axes, such as a scale of (-1, 1, 1), makes the determinant
        // negative and reverses the triangles. The lean is a rotation and can't change that.
        bool mirrored = placement.GetDeterminant() < 0;
        if (renderer.Bones.IsEmpty)
        {
            queue.Shared(geometry, mirrored).Instances.Add(instance);
            return;
        }

        var batch = queue.Fresh(geometry, mirrored);
        batch.Instances.Add(instance);
        PoseJoints(renderer, lean, batch.Joints);
        // WorldRenderer reads this before the next Begin resets it, so crowd mode follows the
        // count of the frame before.
        FiguresInSight++;
    }
}
