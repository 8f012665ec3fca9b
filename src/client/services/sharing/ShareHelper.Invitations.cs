namespace Velmoro.Client;

// An invitation that comes in through a link.
public static partial class ShareHelper
{
    // TODO: following the invitation.
    public static void openInvite(string msg) => join5v5Team(msg);

    public static void join5v5Team(string strMsg) { }
}
