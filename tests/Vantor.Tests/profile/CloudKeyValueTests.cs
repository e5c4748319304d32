/*
 * Hands the iCloud receiver its messages directly and checks what reaches DistributedPrefs and the
 * preferences under it.
 */
namespace Vantor.Tests;

public sealed class CloudKeyValueTests
{
    [Fact]
    public void The_receiver_passes_conflicts_and_the_permission_answer_on_and_the_store_writes_nothing() => HeadlessGame.Run(
        player =>
        {
            player.StartToMenu();
            var receiver = Assert.Single(Stage.FindComponents<iCloudEvents>(includeInactive: true));
            Assert.Equal(iCloudBinding.ListenerName, receiver.Owner.Name);

            // Neither an empty main record nor unreadable text counts as a conflict.
            receiver.ChangedKeysEventPasser("""{ "Main": null }""");
            receiver.ChangedKeysEventPasser("not a save");
            Assert.False(DistributedPrefs.SaveConflictExists());
            const string Conflict = """{ "Main": { "playerlevel": "3", "totalraces": "12" } }""";
            receiver.ChangedKeysEventPasser(Conflict);
            Assert.Equal((Conflict, Conflict), (DistributedPrefs.pendingSave, Preferences.GetString("SaveConflict")));

            // DistributedPrefs reads what Preferences holds, but its own writes and deletes change
            // nothing, so the 7 outlives the 1 and both deletes.
            Preferences.SetInt("kept", 7);
            DistributedPrefs.SetInt("kept", 1);
            DistributedPrefs.DeleteKey("kept");
            DistributedPrefs.DeleteAll();
            Assert.Equal((true, 7), (DistributedPrefs.HasKey("kept"), DistributedPrefs.GetInt("kept", 0)));

            int answers = 0;
            DistributedPrefs.AskForPermission(() => answers++);
            receiver.UseICloudResponse("1");
            // The first answer uses the callback up, so answers stays at 1.
            receiver.UseICloudResponse("1");
            Assert.Equal((true, 1, 3), (DistributedPrefs.Allowed, answers, Preferences.GetInt("DiPre")));
        });
}
