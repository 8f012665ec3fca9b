namespace Velmoro.Desktop;

/// <summary>One button of a sheet. The sheet closes, and then the action runs.</summary>
public sealed record SheetChoice(string Name, string TextId, string Hue, Action? Action = null)
{
    public static SheetChoice Cancel(Action? action = null) => new("cancel", "host_cancel", "slate", action);

    public static SheetChoice Close() => new("close", "host_close", "slate");
}

/// <summary>
/// What a phone would show over the game, marked as pretend. It lies above everything and takes all input, keys included, but
/// outside the client's panel stack: prices, pay results and video rewards go to the panel on top of that.
/// </summary>
public sealed class HostSheet : Component
{
    public Label title = null!;
    public SceneObject buttons = null!;

    public static bool IsAnyOpen => App.State<Census>().Open > 0;

    /// <summary>Shows a text beside a picture.</summary>
    public static HostSheet Ask(string title, string text, string picture, params SheetChoice[] choices)
    {
        var sheet = Open("host/Question", title, choices);
        sheet.Part<Label>("text").Text = text;
        sheet.Part<Sprite>("picture").SpriteName = picture;
        return sheet;
    }

    /// <summary>Shows a template that extends "host/Sheet".</summary>
    public static HostSheet Open(string template, string title, params SheetChoice[] choices)
    {
        var sheet = HostLayer.Add(template).Require<HostSheet>();
        sheet.Owner.Name = nameof(HostSheet);
        sheet.title.Text = title;
        foreach (var choice in choices)
            sheet.AddButton(choice);
        return sheet;
    }

    public T Part<T>(string path) where T : Component => Owner.Child(path).Require<T>();

    public Button AddButton(SheetChoice choice)
    {
        var button = Resources.Instantiate("host/Choice", buttons).Require<Button>();
        button.Owner.Name = choice.Name;
        button.Require<Sprite>().SpriteName = $"kit/button.{choice.Hue}";
        button.Owner.Child("Label").Require<Label>().TextId = choice.TextId;
        button.OnClick = () => Answer(choice.Action);
        return button;
    }

    /// <summary>Closes the sheet and runs an action, unless it has been answered already.</summary>
    public void Answer(Action? action)
    {
        if (Owner.IsDoomed)
            return;
        Owner.Destroy();
        action?.Invoke();

        // On a phone the game has been in the background meanwhile.
        Input.Post(new FocusReturnedEvent());
    }

    protected override void WhenCreated()
    {
        App.State<Census>().Open++;
        Input.TakeKeys(this);
    }

    protected override void WhenDestroyed()
    {
        App.State<Census>().Open--;
        Input.GiveBackKeys(this);
    }

    private sealed class Census
    {
        public int Open;
    }
}
