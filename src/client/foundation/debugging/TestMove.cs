namespace Velmoro.Client;

/// <summary>Lets a developer walk any object over the ground with the keyboard.</summary>
public sealed class TestMove : Component
{
    public float speed = 5;

    protected override void EveryFrame() =>
        Owner.Position += new Vector3(Held(Key.D) - Held(Key.A), 0, Held(Key.W) - Held(Key.S)) * (speed * Clock.Delta);

    private static int Held(Key key) => Input.IsKeyHeld(key) ? 1 : 0;
}
