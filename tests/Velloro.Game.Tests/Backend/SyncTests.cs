/*
 * Checks how the player's document and quest slots are created, read and repaired by a sync. Most
 * tests damage or age the stored data with Amend, Patch or Preferences, sync, and then look at
 * what Db made of it. The common rule is that unreadable data is dropped or replaced and the
 * player can go on. Only a request that fails makes the sync itself fail, and then it can be
 * repeated.
 */
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Backend;

public sealed class SyncTests
{
    /// <summary>
    /// Must be the key under which the game keeps its quest slots on the device, or the damage done
    /// below would touch nothing that is read.
    /// </summary>
    const string QuestStoreKey = "21950b47-73ee-4e50-b796-c8eb3328e8e0";

    [Fact]
    public void A_new_guest_gets_a_document_with_units_of_their_own() => AsGuest(game =>
    {
        var team = Db.MyTeam.Units.OfType<Unit>().ToArray();
        // Distinct would fall below 5 if two places of the team shared a unit.
        Assert.Equal(5, team.Distinct().Count());
        Assert.All(team, unit => Assert.Matches("^_n-.{24}$", unit.id));
        Assert.True(Db.Coins > 0 && Config.Formations[0].IsPurchased() && !Config.Formations[1].IsPurchased());
        Assert.Equal((3, 5), (Db.FreeTaskSlots, Db.Fuel.Current));
        Assert.Equal("", game.Sent(() => Db.Sync()));

        // What the game holds right after creating the document must equal what the server gives
        // back for it.
        var created = LocalCopy();
        game.SyncAfresh();
        Assert.Equal(created, LocalCopy());
    });

    [Fact]
    public void A_failed_sync_is_tried_again_and_never_shows_the_token() => Driver.Play(game =>
    {
        game.Await(AccountManager.SigninGuest());
        // Fetched while the network still works, as the failures below are searched for it.
        var token = game.Await(Db.UserIDToken());
        // Code 0 stands for a request that got no answer at all; otherwise the code is the HTTP
        // status.
        foreach (var (fault, code) in new[] { (Network.Fault.Unreachable, 0), (Network.Fault.ServerError, 500) })
        {
            game.FailRequests(() => fault);
            var failure = Assert.Throws<SyncException>(() => game.Await(Db.Sync()));
            Assert.StartsWith("Database.Sync Failure: ", failure.Message);
            Assert.Equal(code, Assert.IsType<RequestException>(failure.InnerException).Code);
            Assert.DoesNotContain(token, failure.ToString());
        }

        game.Network.Faults = null;
        game.Await(Db.Sync());
        Assert.Equal(5, Db.OwnedUnits.Count);
    });

    [Fact]
    public void Tasks_are_read_from_an_array_and_from_an_object() => AsGuest(game =>
    {
        const string Task = """{"type":"UnlockBox","box":"Gold"}""";
        // The unknown task leaves its place empty and the one behind it keeps index 3, since the
        // position is the slot number. In the object form below, the keys 2 and 5 play that part.
        game.Amend($$"""{"tasks":[{{Task}},{{Task}},{"type":"Unknown"},{{Task}}]}""");
        Assert.Equal([true, true, false, true, false, false], Db.Tasks.Select(task => task is not null));

        game.Amend($$"""{"tasks":{"2":{{Task}},"5":{{Task}} } }""");
        Assert.Equal([false, false, true, false, false, false], Db.Tasks.Select(task => task is not null));

        // A task of no kind is dropped, and the sync goes on: failing it would keep the player out of the game.
        foreach (var type in new[] { "2", "UnlockBox, UpgradeUnit", " UnlockBox", "unlockbox", "" })
        {
            // Enum.TryParse would accept the number, the comma list and the leading blank, so the
            // name has to be matched exactly.
            game.Amend($$"""{"tasks":[{"type":"{{type}}","box":"Gold"},{{Task}}]}""");
            Assert.False(Db.IsNeedSync);
            Assert.Equal([false, true, false, false, false, false], Db.Tasks.Select(task => task is not null));
            Assert.Contains(game.Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains($"\"{type}\""));
        }
    });

    [Fact]
    public void A_document_from_an_older_catalogue_stays_playable() => AsGuest(game =>
    {
        // The text of a team is the formation followed by the unit ids, so the first piece is cut
        // off.
        var ids = Db.MyTeam.ToString().Split(';')[1..];
        // The team names a formation that does not exist and a unit that is not owned, and its
        // former first unit is deleted. That leaves old as the one unit free to fill the gap, next
        // to the four that remain.
        game.Amend($$"""
            {
                "ownedUnits/old": { "type": "GoneC", "level": 14 },
                "ownedParts/Gone1": 3,
                "battleTeam": "200;sold;{{string.Join(';', ids[1..])}}",
                "ownedUnits/{{ids[0]}}": null,
                "operator": 99, "operatorExpiredAt": "{{Time.UtcNow.AddDays(1).Ticks:X}}",
                "tasks": [
                    { "type": "AssembleUnit", "unitType": "GoneC", "secondaryParts": "Gone1,Gear1" },
                    { "type": "UnlockBox", "box": "Gone" },
                    { "type": "UpgradeUnit", "unit": "sold" }
                ]
            }
            """);

        Assert.Equal($"0;old;{string.Join(';', ids[1..])}", Db.MyTeam.ToString());
        Assert.Same(Config.Operators[0], UserProperties.MyProperties.Operator);
        Assert.Equal(3, Db.GetSellResource(Db.OwnedUnits["old"]).parts.Length);
        // Of the three tasks, the upgrade is dropped because its unit is not owned; the two with
        // unknown names stay and can still be completed below.
        Assert.Equal(2, Db.UsingTaskSlots);
        game.Skip(TimeSpan.FromDays(1));
        Assert.Same(Pico, game.Await(Db.Complete(Db.Tasks[0]!, useGems: false)).unit!.unitType);
        game.Await(Db.Complete(Db.Tasks[1]!, useGems: false));
    });

    [Theory]
    [InlineData("no formation")]
    [InlineData("no team")]
    [InlineData("too few units")]
    public void A_team_that_cannot_be_read_is_made_anew_of_owned_units_on_the_way_in(string damage) => Driver.Play(game =>
    {
        game.SignInQuietly();
        game.BecomeVeteran();
        var ids = Db.MyTeam.ToString().Split(';')[1..];
        // The first two cases keep all five units and spoil only the text of the team. The third
        // deletes two units that the team still names, so no full team can be made.
        var (team, lost) = damage switch
        {
            "no formation" => ("\"x;" + string.Join(';', ids) + "\"", 0),
            "no team" => ("null", 0),
            _ => ("\"0;" + string.Join(';', ids) + "\"", 2),
        };
        var lostUnits = string.Concat(ids.Take(lost).Select(id => $",\"ownedUnits/{id}\":null"));
        game.Await(Db.Patch(Db.PathMyData, $"{{\"battleTeam\":{team}{lostUnits}}}"));
        // Without this mark, entering the menu would have no reason to read the damaged document.
        Db.IsNeedSync = true;

        GlobalScript.Instance.GotoMainMenu();
        game.WaitForScene(SceneNames.MainMenuScene);
        game.WaitUntil(() => game.CanClick("VERSUS"));
        Assert.False(game.Sees(Config.Script.serverErrorTitle));
        Assert.Equal(Db.OwnedUnits.Keys.Order(), Db.MyTeam.Units.OfType<Unit>().Select(unit => unit.id).Order());
        Assert.Equal(5 - lost, Db.OwnedUnits.Count);
        // The new team must also have reached the server, or the next start would meet the same
        // damage.
        Assert.Equal(Db.MyTeam.ToString(), game.World.ReadNode(Db.PathMyData)!["battleTeam"]!.GetValue<string>());
        Assert.Contains(game.Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("could not be read"));
    });

    [Fact]
    public void A_lost_or_damaged_quest_store_gives_an_old_player_fresh_quests_with_no_progress() => AsGuest(game =>
    {
        // Gives the profile a past, so that a fresh quest that counted from zero and not from the
        // current totals would show 40 kills.
        game.Await(Db.AfterGameOver(Score(GameScore.GameResult.Win, kills: 40)));
        foreach (var stored in new[] { null, "", "not Base64", "AAAA", "/wAA", "AQIDBAU=" })
        {
            // Drops the quests of the round before from memory, so that the sync has only the
            // damaged store to read them from.
            Db.ClearData();
            (Db.IsNeedSyncMeta, Db.TotalEarnedCoins) = (true, 0);
            if (stored is null)
                Preferences.Delete(QuestStoreKey);
            else
                Preferences.Set(QuestStoreKey, stored);

            game.Await(Db.Sync(forced: true));
            Assert.Equal(40, Profile.TotalKills);
            Assert.Equal(3, Db.Quests.Select(quest => quest.Type!.type).Distinct().Count());
            Assert.All(Db.Quests, q => Assert.Equal((QuestState.QuestContinue, 0, 0), (q.State, q.UnitKills, q.EarnedCoins)));
        }

        // Now the store is sound, and another sync must keep the quests as drawn instead of
        // drawing again.
        var drawn = Db.Quests.Select(quest => quest.ToJson()).ToArray();
        game.Await(Db.Sync(forced: true));
        Assert.Equal(drawn, Db.Quests.Select(quest => quest.ToJson()));
    });
}
