/*
 * Picks the text for a team code in setTips, which also starts the timer, so the notice stays
 * until that call and goes 1.5 seconds after it.
 */
namespace Velmoro.Client;

/// <summary>A one-line notice about a group team, which closes itself.</summary>
public sealed class TeamTipsEasy : Component
{
    private const float SecondsShown = 1.5f;

    public Label label = null!;

    public void setTips(int code)
    {
        // Codes without a text of their own, such as 0 or 6, fall to the last case.
        label.TextId = code switch
        {
            1 => "team_tips_easy_null",
            2 => "team_tips_easy_erro",
            3 => "team_tips_easy_full",
            4 => "team_tips_easy_kickedout",
            5 => "team_tips_easy_jiesan",
            7 => "team_btn_alert",
            _ => "team_tips_easy_netexception",
        };
        CallAfter(SecondsShown, destroyme);
    }

    private void destroyme() => Owner.Destroy();
}
