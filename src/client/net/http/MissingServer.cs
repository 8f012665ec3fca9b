namespace Velmoro.Client;

/// <summary>The server that the game starts for itself could not start in its folder, so every request goes unanswered.</summary>
public sealed record MissingServer(string Folder)
{
    /// <summary>What the player reads when a request has come to nothing: why, in the one case that the game knows the cause.</summary>
    public static string NoConnectionText => App.Service<MissingServer>() is { } missing
        ? LanguageManager.Format("server_folder_unwritable", missing.Folder)
        : LanguageManager.Text("no_network_connection");
}
