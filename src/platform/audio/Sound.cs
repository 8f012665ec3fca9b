namespace Velmoro.Platform;

/// <summary>A sound or a piece of music: a synthesiser recipe from content/sounds.</summary>
public sealed class Sound(string path, SoundRecipe recipe) : IResource<Sound>
{
    public const string Folder = "sounds";

    /// <summary>The resource path, such as "Sound/button".</summary>
    public string Path => path;

    public SoundRecipe Recipe => recipe;

    /// <summary>The length in seconds.</summary>
    public float Length => recipe.Length * recipe.SecondsPerBeat;

    static Sound? IResource<Sound>.Load(ContentLibrary content, string path)
    {
        if (content.ReadYaml($"{Folder}/{path}.yaml") is not { } file)
            return null;
        var recipe = file.Read<SoundRecipe>();
        return recipe is { Length: > 0, Tempo: > 0, Voices.Count: > 0 }
            ? new Sound(path, recipe)
            : throw file.Error("a sound needs a length, a tempo above zero and at least one voice");
    }

    public override string ToString() => path;
}
