/*
 * Parses the command line and does one of two jobs: Recorder writes sounds, or Photographer takes
 * pictures of a list of screens. That list comes from a scene, from a Preview of the --show names,
 * or from the marked methods that Screen.All finds. The exit code is 0 after a recording, or when
 * every chosen screen was reached.
 */
using System.CommandLine;
using Velmoro.Screens;

var folder = new Argument<DirectoryInfo>("folder") { Description = "Where the pictures go" };
var names = new Argument<string[]>("names") { Description = "Only the screens whose names contain one of these" };
var language = new Option<string>("--language") { Description = "The language of the texts", DefaultValueFactory = _ => "en" };
language.AcceptOnlyFromAmong(Screen.Languages);
var scene = new Option<string?>("--scene") { Description = "In place of the game's screens, this template of scenes/" };
// Takes all the values that follow it, so the folder has to stand before this option or it would
// be read as one more thing to show.
var show = new Option<string[]>("--show")
{
    Description = "In place of the game's screens, these templates, models and pictures, as preview.png",
    AllowMultipleArgumentsPerToken = true,
};
var theme = new Option<string>("--theme") { Description = "With --show: the ground", DefaultValueFactory = _ => "meadow" };
var yaw = new Option<float>("--yaw") { Description = "With --show: 0 faces right, 90 the camera", DefaultValueFactory = _ => 60 };
var clip = new Option<string?>("--clip") { Description = "With --show: the clip to play" };
var after = new Option<float>("--after") { Description = "With --show: the seconds to wait", DefaultValueFactory = _ => 0.2f };
var sounds = new Option<bool>("--sounds") { Description = "In place of pictures, a WAV file of every sound and of a crowded fight" };
var cell = new Option<float>("--cell") { Description = "With --show: the room for each", DefaultValueFactory = _ => 3 };

var command = new RootCommand("Writes a 1280x720 PNG of every screen of the game.")
{
    folder, names, language, scene, show, theme, yaw, clip, after, cell, sounds,
};
command.SetAction(given =>
{
    // Sounds win over everything else: the options for pictures are then ignored.
    if (given.GetValue(sounds))
    {
        Recorder.Record(given.GetRequiredValue(folder));
        return 0;
    }
    string[] wanted = given.GetValue(names) ?? [];
    // Built even without --show, when it has no names. It must not be staged like that, because
    // its Rows divides by Columns, which is then 0; the length test below sees to it.
    var preview = new Preview(
        given.GetValue(show) ?? [],
        given.GetRequiredValue(theme),
        given.GetValue(yaw),
        given.GetValue(clip),
        given.GetValue(after),
        given.GetValue(cell));
    // The first source given wins: --scene, then --show, then the game's screens, all of them if
    // no name was given.
    List<Screen> screens = given.GetValue(scene) is { } sceneName ? [Screen.OfScene(sceneName)]
        : preview.Names.Length > 0 ? [preview.ToScreen()]
        : [.. Screen.All.Where(screen => wanted.Length == 0 || wanted.Contains(screen.Name))];
    // Stops before any picture is taken if a name found nothing: two different names with one
    // match give 1 < 2. Distinct lets a name be repeated without counting as missing.
    if (screens.Count == 0 || screens.Count < wanted.Distinct().Count())
    {
        Console.Error.WriteLine($"No such screen. There are: {string.Join(", ", Screen.All.Select(screen => screen.Name))}");
        return 1;
    }

    // Stays false unless Take returns true, so a run that breaks off early also ends with exit
    // code 1.
    bool reachedAll = false;
    var photographer = new Photographer(given.GetRequiredValue(folder), given.GetRequiredValue(language));
    CommandLine.ReportFailure(Console.Error, () => reachedAll = photographer.Take(screens));
    return reachedAll ? 0 : 1;
});
return command.Parse(args).Invoke();
