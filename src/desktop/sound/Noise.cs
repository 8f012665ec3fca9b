namespace Velmoro.Desktop;

/// <summary>
/// The noise of a sound, drawn from one generator in the order of the recipe: each note of noise takes the values that
/// follow those of the notes before it in the recipe, whichever of them is played first. What a note needs while notes
/// before it have not yet taken all of theirs is drawn ahead, and those values wait for their notes.
/// </summary>
internal sealed class Noise(Random generator)
{
    /// <summary>In the order of the recipe.</summary>
    private readonly List<Share> _shares = [];

    /// <summary>The share whose values the generator gives next.</summary>
    private int _drawing;

    /// <summary>The noise of a note that takes so many values, after those of the notes that have joined before it.</summary>
    public Share Join(int count)
    {
        var share = new Share(this, count);
        _shares.Add(share);
        return share;
    }

    private float DrawFor(Share share)
    {
        while (_shares[_drawing] != share)
            _shares[_drawing++].DrawAhead();
        share.Drawn++;
        if (share.Drawn == share.Count)
            _drawing++;
        return generator.NextSingle();
    }

    private float DrawAhead() => generator.NextSingle();

    /// <summary>The values of one note, each between 0 and 1.</summary>
    internal sealed class Share(Noise noise, int count)
    {
        private Queue<float>? _ahead;

        public int Count => count;

        public int Drawn { get; set; }

        public float Next() => _ahead is { Count: > 0 } ? _ahead.Dequeue() : noise.DrawFor(this);

        /// <summary>Draws all the values that are left to this share, since a later one needs the generator.</summary>
        public void DrawAhead()
        {
            _ahead ??= new Queue<float>(count - Drawn);
            for (; Drawn < count; Drawn++)
                _ahead.Enqueue(noise.DrawAhead());
        }
    }
}
