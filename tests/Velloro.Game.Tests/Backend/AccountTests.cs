/*
 * Checks what signing in, linking and signing out do to a player's data, both on the server and in
 * the local copy. FilledSheet stands in for the sign-in sheet and answers with a token, a null or
 * a failure, so no screen is needed. Recorded requests show whether an account was marked for
 * deletion.
 */
using Velloro.Online;
using Velloro.Protocol;
using static Velloro.Game.Tests.Backend.Economy;

namespace Velloro.Game.Tests.Backend;

public sealed class AccountTests
{
    [Fact]
    public void The_next_account_inherits_nothing() => AsRichGuest(game =>
    {
        game.Await(Db.UnlockBox(Box));
        (Expedition.Instance.EarnedCoins, Expedition.Instance.CurrentBoxRank, UserPreferences.Music) = (500, 2, false);
        // Read before signing out, so that it is the path for the guest who is leaving.
        var mark = $"/db/{Db.PathMarkDelete}.json";

        Assert.True(game.Await(AccountManager.SignOut()));
        Assert.Contains(game.Network.Requests, request => request.Method == "PUT" && request.Path == mark);
        Assert.False(game.Await(AccountManager.SignOut()));

        game.BecomeGuest();
        Assert.Equal((0, 0, true), (Expedition.Instance.EarnedCoins, Expedition.Instance.CurrentBoxRank, UserPreferences.Music));
        // The rich guest had a sixth unit, 100 of each part and a box in a slot, and none of it
        // may show up here.
        Assert.Equal((0, 5, 0), (Db.UsingTaskSlots, Db.OwnedUnits.Count, Db.CountOf(PartNamed("Gear3"))));
    });

    [Fact]
    public void A_linked_guest_finds_their_data_again_after_signing_out() => AsRichGuest(game =>
    {
        var before = LocalCopy();
        Enter(social => social.RegisterAsync("ada", "correct horse"));
        // The expected user is built before the login runs, so this also proves that linking keeps
        // the guest's id.
        Assert.Equal(new User(Db.UserID, IsAnonymous: false), game.Await(AccountManager.LoginWithSocial()));
        Assert.Equal(before, LocalCopy());

        game.Await(AccountManager.SignOut());
        // Unlike a plain guest's, a linked account can be reached again and must not be marked for
        // deletion.
        Assert.DoesNotContain(game.Network.Requests, request => request.Path.Contains("mark-as-delete"));
        game.BecomeGuest();
        Enter(social => social.LogInAsync("ada", "correct horse"));
        // A second guest cannot link to an account that is already taken, and the token obtained
        // for it must be dropped.
        Assert.Equal(AuthError.CredentialAlreadyInUse, Failure(game, AccountManager.LoginWithSocial).Type);
        Assert.Null(game.Online.Social.AccessToken);

        game.Await(AccountManager.SignOut());
        // With nobody signed in, the same entry now opens the existing account instead of trying
        // to link.
        game.Await(AccountManager.LoginWithSocial());
        game.Await(Db.Sync());
        Assert.Equal(before, LocalCopy());
    });

    [Fact]
    public void Failures_carry_their_code_and_do_not_stop_a_sign_out() => AsGuest(game =>
    {
        Enter(_ => Task.FromResult<string>(null!));
        Assert.Equal("Social Sign-In Cancelled", Failure(game, AccountManager.LoginWithSocial).Message);
        Assert.Equal("Guest Sign-In Cancelled: Already Logged-In", Failure(game, AccountManager.SigninGuest).Message);

        game.Network.Faults = _ => Network.Fault.Unreachable;
        // The sign-out must succeed even though the server cannot be told of it.
        Assert.True(game.Await(AccountManager.SignOut()));
        Assert.Equal(AuthError.Failure, Failure(game, AccountManager.SigninGuest).Type);
    });

    /// <summary>
    /// Takes a function so that the sign-in starts inside Assert.Throws, which then also catches
    /// what is thrown before a task exists.
    /// </summary>
    static SignInException Failure(Driver game, Func<Task> signIn) => Assert.Throws<SignInException>(() => game.Await(signIn()));

    /// <summary>
    /// The sheet stays in place until the next Enter, so later logins in the same test give the
    /// same answer.
    /// </summary>
    static void Enter(Func<SocialClient, Task<string>> entry) => AccountManager.Instance.socialLogin = new FilledSheet(entry);

    sealed class FilledSheet(Func<SocialClient, Task<string>> entry) : ISocialLogin
    {
        public async Task<string?> Ask(SocialClient social) => await entry(social);
    }
}
