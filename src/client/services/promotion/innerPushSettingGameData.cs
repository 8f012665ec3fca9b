namespace Velmoro.Client;

/// <summary>The promoted game of the settings card, whose red dot has a name of its own.</summary>
public sealed record innerPushSettingGameData
{
    public int jump_type;
    public string pro_name = "", title = "", jump_url = "";
    public int reward_counts;

    /// <summary>"1" shows the dot.</summary>
    public string show_red_dot_setting_card = "";
    public string pkg_name = "";
    public int pro_type;
    public string subtitle = "";
    public int pro_id;
    public string icon_image_path = "";

    public string getJsonString() => Json.Write(this);
}
