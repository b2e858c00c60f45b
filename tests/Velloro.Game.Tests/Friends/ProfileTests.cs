/*
 * Checks how a player's name and account change: by the rename dialog, by editing in place in the
 * hangar, and by connecting a social account. The two ways to rename share their limits but differ
 * in how they refuse, so each is fed its own table of inputs and outcomes. Names are read from
 * Profile.Nickname, and the dialog test also syncs afresh to see what the server holds. The
 * account test runs three devices in one World, where the later two depend on the account made by
 * the first.
 */
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Friends;

public sealed class ProfileTests
{
    /// <summary>
    /// Exactly 20 characters, the limit that the field shows, so that one more character is the
    /// shortest text that has to be cut.
    /// </summary>
    const string Longest = "Twenty characters ok";

    [Fact]
    public void The_nickname_dialog_closes_only_on_a_name_that_was_stored() => Driver.Play(game =>
    {
        game.EnterMenuAs("Ada");
        game.Click("Hangar");
        game.Click("Profile");
        game.Click("Rename");
        game.WaitFor("3 / 20");

        // The field takes no more than a name may have, so nothing typed is thrown away later.
        game.Type("New nickname", Longest + "!");
        game.WaitFor("20 / 20");
        Assert.Equal(Longest, game.Find<TextField>(field => field.Name == "New nickname").Text);

        (string Name, string Refusal)[] refused =
        [
            ("   ", "Cannot be empty"),
            ("AdMin", "Inappropriate words"), (" ad-min7 ", "Inappropriate words"),
        ];
        foreach (var (name, refusal) in refused)
        {
            Enter(name);
            Assert.True(game.Sees(refusal), name);
            // Only a bad word brings up a notice, which must be closed before the next name can be
            // typed; the refusal of an empty name has nothing to close.
            if (game.Sees(Config.Script.badNicknameTitle)) game.Click("OK");
        }

        game.FailRequests(() => Network.Fault.Unreachable);
        Enter(Longest);
        game.WaitFor(Config.Script.serverErrorTitle);
        game.Click("OK");
        Assert.Equal("Ada", Profile.Nickname);

        game.Network.Faults = null;
        // Confirm is pressed without typing again, so the dialog must have stayed open with the
        // name still in its field.
        game.Click("Confirm");
        game.WaitUntil(() => game.CanClick("Rename"));
        Assert.Equal(2, game.Texts.Count(text => text == Longest));
        // The name on screen could be a local copy; after a fresh sync it must come from the
        // server.
        game.SyncAfresh();
        Assert.Equal(Longest, Profile.Nickname);

        void Enter(string name)
        {
            game.Type("New nickname", name);
            game.Press(Key.Enter);
            game.Wait(0.5);
        }
    });

    [Fact]
    public void The_edit_in_place_keeps_the_same_rules() => Driver.Play(game =>
    {
        game.EnterMenuAs("Ada");
        game.Click("Hangar");
        (string Typed, string? Notice, string Stored)[] edits =
        [
            ("  ", null, "Ada"), ("admin", Config.Script.badNicknameTitle, "Ada"), ("Ada", null, "Ada"),
            ("2027", null, "2027"), (" myadmin ", null, "myadmin"), (Longest + "!", null, Longest),
        ];
        foreach (var edit in edits) Edit(edit.Typed, edit.Notice, edit.Stored);
        game.FailRequests(() => Network.Fault.ServerError);
        Edit("Lost", Config.Script.serverErrorTitle, Longest);

        // The same button opens the field and confirms it, hence the two clicks around the text.
        void Edit(string typed, string? notice, string stored)
        {
            game.Click("Edit nickname");
            game.Post(new InputEvent.Text(typed));
            game.Click("Edit nickname");
            if (notice is not null)
            {
                game.WaitFor(notice);
                game.Click("OK");
            }
            game.Wait(0.5);
            Assert.Equal(stored, Profile.Nickname);
            Assert.Contains(stored, game.Texts);
        }
    });

    [Fact]
    public void Blank_lines_and_carriage_returns_are_no_part_of_the_word_list() =>
        Assert.Equal(["one", "twowords"], Nicknames.ReadWordList("one\r\n\r\n  \ntwo words\n"));

    [Fact]
    public void A_guest_who_links_a_social_account_is_found_again_on_a_fresh_profile()
    {
        using var world = new World();
        var ada = world.Start("ada").Get(game =>
        {
            var id = game.EnterMenuAs("Ada");
            OpenSheet(game);
            // Closing the sheet must leave the way in usable, so it is opened a second time before
            // anything is entered.
            game.Click("Close");
            game.Click("Connect a social account");
            Enter(game, "Create account");
            game.WaitFor("Social account connected");
            Assert.True(game.Sees("--:--") && game.Sees("--.--%"));
            game.WaitUntil(() => game.CanClick("Rename"));
            Assert.False(game.CanClick("Social"));
            return id;
        });

        world.Start("other guest").Run(game =>
        {
            game.EnterMenuAsVeteran();
            OpenSheet(game);
            Enter(game, "Log in");
            game.WaitFor(Config.Script.alreadyAccountExistsTitle);
            // Logging in to an account that already exists must not swap the guest's session for
            // it.
            Assert.True(AccountManager.CurrentUser!.IsAnonymous);
        });

        world.Start("fresh").Run(game =>
        {
            game.Click("Social sign in");
            Enter(game, "Log in");
            game.WaitFor("5,000");
            Assert.Equal((ada, true), (Db.UserID, game.Sees("Ada")));
        });

        static void OpenSheet(Driver game)
        {
            game.Click("Hangar");
            game.Click("Profile");
            game.Click("Connect a social account");
        }

        static void Enter(Driver game, string button)
        {
            game.Type("Name", "ada");
            game.Type("Password", "correct horse");
            game.Click(button);
        }
    }
}
