/*
 * Keeps pending notifications in one list, read from the saved settings on first use and saved
 * after a change. The host methods edit that list; once home is up, a routine checks it every
 * second, removes a due entry and shows it as a banner. A click on the banner reports its id to
 * the client.
 */
using Velmoro.Client;

namespace Velmoro.Desktop;

/// <summary>Local notifications, kept by id from run to run. One that fell due in between shows at the next start.</summary>
public sealed class NotificationFeature : IHostFeature
{
    private const string SettingsKey = "host.notifications";
    private const float SecondsShown = 8;

    private List<Notification> Pending => field ??= Json.Read<List<Notification>>(SavedSettings.GetString(SettingsKey)) ?? [];

    public void AddTo(HostMethods methods)
    {
        methods.Add("setNotify", Schedule);
        methods.Add("cancelNotification", Cancel);
    }

    public void HomeIsUp() => HostLayer.Run(ShowWhenDue());

    private static bool IsDue(Notification notification) => notification.dueAt <= Clock.UtcNow.ToUnixTimeMilliseconds();

    private static void Show(Notification notification)
    {
        var banner = HostLayer.Add("host/Notification");
        banner.Child("title").Require<Label>().Text = notification.title;
        banner.Child("text").Require<Label>().Text = notification.text;
        banner.DestroyAfter(SecondsShown);
        banner.Require<Button>().OnClick = () =>
        {
            banner.Destroy();
            NativeHost.Send("clickedNotify", $"{notification.id}");
        };
    }

    private IEnumerator<Wait> ShowWhenDue()
    {
        while (true)
        {
            // Takes one entry a second, in list order: three that are overdue at start appear
            // about a second apart.
            if (Pending.Find(IsDue) is { } due)
            {
                // Removed and saved before it is shown, so neither the next check nor the next
                // start shows it again.
                Cancel(due.id);
                Show(due);
            }
            yield return Wait.Seconds(1);
        }
    }

    private void Schedule(int id, string title, string text, long delay)
    {
        // Drops an entry with the same id, so a repeated call replaces it.
        Cancel(id);
        // The delay is in milliseconds: 5000 falls due five seconds from now, and zero at the next
        // check.
        long dueAt = Clock.UtcNow.ToUnixTimeMilliseconds() + delay;
        Pending.Add(new Notification { id = id, title = title, text = text, dueAt = dueAt });
        Save();
    }

    private void Cancel(int id)
    {
        if (Pending.RemoveAll(notification => notification.id == id) > 0)
            Save();
    }

    private void Save() => SavedSettings.SetString(SettingsKey, Json.Write(Pending));

    private sealed record Notification
    {
        public int id;
        public string title = "", text = "";

        /// <summary>In milliseconds since 1970.</summary>
        public long dueAt;
    }
}
