/*
 * Checks the player profile and the path from a game value to the database on disk. The first test
 * covers the profile defaults and the name listeners. The second opens a real SQLite store, writes
 * through GameData and QVData, steps one frame, waits for the writer and reads the table back over
 * a separate connection. Reading before the flush could miss rows that are still waiting to be
 * written.
 */
using Microsoft.Data.Sqlite;
using Rollick.Engine.Storage;
using Rollick.Game.State;

namespace Rollick.Game.Tests.State;

public sealed class ProfileAndStoreTests
{
    [Fact]
    public void The_profile_starts_nameless_and_tells_listeners_of_every_name_written_after_they_joined()
    {
        using var game = new GameFixture();
        Assert.Equal("No Name", QVData.PlayerName);
        Assert.Equal(-1, QVData.PlayerId);
        Assert.Equal("", QVData.FcmToken);
        Assert.False(QVData.FcmTokenReported);

        // Written before the listener joins, so this name must not appear in the heard list.
        QVData.PlayerName = "Ada";
        var heard = new List<string>();
        QVData.RegisterPlayerNameChangedListener(heard.Add);
        QVData.PlayerName = "Bea";
        // Writing the same name again notifies again; the profile does not compare old and new.
        QVData.PlayerName = "Bea";
        // This makes a new delegate, but delegates with the same target and method are equal, so
        // it removes the earlier registration.
        QVData.RemovePlayerNameChangedListener(heard.Add);
        QVData.PlayerName = "Cy";

        Assert.Equal(new[] { "Bea", "Bea" }, heard);
        Assert.Equal("Cy", game.Runtime.Store.GetString("qv_player_name"));
    }

    [Fact]
    public void Values_written_by_the_game_reach_the_database_under_their_keys_after_the_frame()
    {
        var folder = Path.Combine(Path.GetTempPath(), "rollick-store-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(folder, "settings.db");
        try
        {
            // The block disposes the game and its store before the cleanup below deletes their
            // folder.
            using (var game = new GameFixture(SettingsStore.Open(path), folder))
            {
                GameData.Coins = 250;
                GameData.ClaimCharacter(ResourceDetail.CharacterMummy);
                GameData.LevelUnlock = 12;
                GameData.SetReviveCountLevel(12, 1);
                GameData.SetEatHeartLevel(3, 12, 1);
                GameData.UnlimitedLife = true;
                // Starting from a UTC instant and converting it to local time gives the same
                // stored text whatever the time zone of the machine.
                GameData.LastDailyRewardClaim = new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc).ToLocalTime();
                QVData.PlayerName = "Ada";
                game.Step();
                Assert.True(game.Runtime.Store.Flush()); // the frame handed them over; wait for the writer

                // Opened read-only beside the live store, and without pooling, so that disposing
                // it really closes the file.
                using var db = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
                db.Open();
                var rows = new Dictionary<string, (string Kind, string Value)>();
                using var read = db.CreateCommand();
                read.CommandText = "SELECT key, kind, value FROM prefs";
                using var reader = read.ExecuteReader();
                while (reader.Read()) rows[reader.GetString(0)] = (reader.GetString(1), Convert.ToString(reader.GetValue(2), System.Globalization.CultureInfo.InvariantCulture)!);

                // Booleans are stored as the int 1, while the date is kept as a string because its
                // number does not fit an int.
                Assert.Equal(("int", "250"), rows["res_Coin"]);
                Assert.Equal(("int", "1"), rows["res_Character_CharacterMummy"]);
                Assert.Equal(("int", "12"), rows["level_unlock"]);
                Assert.Equal(("int", "1"), rows["revive_count_level12"]);
                Assert.Equal(("int", "1"), rows["Life3_12"]);
                Assert.Equal(("int", "1"), rows["unlimited_life"]);
                Assert.Equal(("string", "-8584975396854775808"), rows["last_daily_reward_claim"]);
                Assert.Equal(("string", "Ada"), rows["qv_player_name"]);
            }
        }
        finally
        {
            // Pooled connections can keep the database file open, which would make deleting the
            // folder fail on Windows.
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }
}
