namespace Velmoro.Client;

/// <summary>A promoted game, as the host describes it. The host gets the whole record back when the player picks it.</summary>
public sealed record innerPushGameData
{
    public int jump_type;
    public string pro_name = "", title = "", jump_url = "";
    public int reward_counts;

    /// <summary>"1" shows the dot.</summary>
    public string show_card_red_dot = "";
    public string pkg_name = "";
    public int pro_type;
    public string subtitle = "";
    public int pro_id;
    public string icon_image_path = "";

    public string getJsonString() => Json.Write(this);
}
