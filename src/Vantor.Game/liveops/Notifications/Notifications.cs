/*
 * Holds the one notification service, which Instance or Create spawns and Init prepares on first
 * use. Init reads the stored answers, starts the plugin, notes which notification opened the game
 * and then cancels the notifications. From then on, each pause or quit schedules the standard
 * reminder, and each resume cancels everything. Other code adds its own through
 * CreateNotification, where Describe turns a kind into an id and an icon.
 */
using Quelt.Notifications;
using Quelt.Notifications.Internal;

namespace Vantor.Game.LiveOps;

/// <summary>Schedules the game's local notifications when the player leaves, and removes them on the return.</summary>
public sealed partial class Notifications : NotificationsBase<Notifications>
{
    public const string DefaultChannelId = "defaultChannel";

    private const string ProductTitle = "Vantor";
    private const bool NativeLogsEnabled = true;
    private const int ReminderDays = 7;
    private const int ReminderHour = 17;

    private static Notifications? instance;

    public static Notifications Instance
    {
        get
        {
            Create();
            return instance!;
        }
    }

    /// <summary>The id of the notification that opened the game.</summary>
    public static string LaunchNotifId { get; private set; } = "";

    public static void Create()
    {
        if (instance is not null)
            return;

        // The field is set before Init runs, so a call to Instance from within Init finds this
        // object and spawns no second one.
        instance = CreationHelper.SpawnScriptInstance<Notifications>(PersistentAnchor.Get());
        instance.Init();
    }

    /// <summary>Schedules a notification for a local time. The texts are shown as they are given.</summary>
    /// <param name="gameId">The kind of notification, which decides its id and its icon.</param>
    public void CreateNotification(string gameId, DateTime date, string title, string message)
    {
        // Without permission the request is dropped, not kept for later.
        if (!Allowed)
            return;

        var (id, icon) = Describe(gameId);
        // Relies on InitChannels having added the channel.
        SetNotification(new Notification(id, GetChannel(DefaultChannelId)!)
        {
            IconName = icon,
            TimeToFire = date,
            Status = ProductTitle,
            Title = title,
            Content = message,
        });
    }

    public void CancelAllNotifications() => RemoveAll(true);

    public void RefreshLaunchNotif() => LaunchNotifId = GetCurrentStartNotifIdString();

    protected override void InitChannels()
    {
        // Keeps a repeated set-up from listing the channel twice; MarkAskedForNotifs can start the
        // plugin again.
        channels.Clear();
        channels.Add(new NotificationChannel(DefaultChannelId)
        {
            DisplayName = "Basic notifications",
            Description = "All of the notifications",
            Importance = NotificationChannel.ChannelImportance.Low,
            VibrationEnabled = true,
            SoundEnabled = false,
        });
    }

    /// <summary>
    /// Kinds with a common prefix share an id: "upgnotif" with any ending gives 5, as "upgrade"
    /// does. An unlisted kind gets id 0 and the general icon.
    /// </summary>
    private static (int Id, string Icon) Describe(string gameId) => gameId switch
    {
        "dailyfailed" => (0, "not_7days"),
        "dailycompleted" => (1, "not_7days"),
        "dailyreminder" => (2, "not_mostwanted"),
        "fuelrefill" => (3, "not_fuel"),
        "starterpack" => (4, "not_promo"),
        "upgrade" => (5, "not_upgrades"),
        "car" => (6, "not_car"),
        "reminder" => (7, "not_7days"),
        _ when gameId.StartsWith("upgnotif", StringComparison.Ordinal) => Describe("upgrade"),
        _ when gameId.StartsWith("carnotif", StringComparison.Ordinal) => Describe("car"),
        _ => (0, "ic_notif"),
    };

    private void Init()
    {
        Load();
        Allowed = true;
        InitInternal(NativeLogsEnabled);
        RefreshLaunchNotif();
        CancelAllNotifications();
        AppStateEventDispatcher.WillResume += CancelAllNotifications;
        AppStateEventDispatcher.WillPause += SetStandardNotif;
        AppStateEventDispatcher.WillQuit += SetStandardNotif;
    }

    /// <summary>
    /// Counts from midnight, so leaving at any hour on a Monday aims at 17:00 on the next Monday. A
    /// return before then cancels it.
    /// </summary>
    private void SetStandardNotif() => CreateNotification(
        "reminder",
        Clock.Now.Date.AddDays(ReminderDays).AddHours(ReminderHour),
        LocalizationManager.GetText("notif_reminder_1"),
        LocalizationManager.GetText("notif_reminder_2"));
}
