using System.Buffers.Text;
using System.Text;
using Microsoft.Data.Sqlite;
using Velloro.Online;
using Velloro.Protocol;
using static Velloro.Server.Tests.Requests;

namespace Velloro.Server.Tests;

public class SignInTests
{
    [Fact]
    public async Task A_guest_is_kept_across_starts_of_both_sides_until_signing_out()
    {
        await using var server = await TestServer.StartAsync();
        var file = Path.Combine(server.Folder, "session");
        OnlineServices Start() => server.Device(options => options with { SessionFile = file });
        var guest = await Start().Auth.SignInAsGuestAsync();
        Assert.Matches("^[A-Za-z0-9]+$", guest.Uid);
        Assert.True(guest.IsAnonymous);

        await server.RestartAsync();
        var (again, copy) = (Start(), Start());
        Assert.Equal(guest, again.Auth.CurrentUser);
        await again.WriteAsync("users-data/ME", "1");

        var changes = 0;
        again.Auth.StateChanged += (_, _) => changes++;
        await again.Auth.SignOutAsync();
        Assert.Equal(1, changes);
        Assert.Null(Start().Auth.CurrentUser);
        await FailsAsync(AuthError.SessionEnded, copy.Auth.GetIdTokenAsync());

        File.WriteAllText(file, """{"user":{"ui""");
        Assert.Null(Start().Auth.CurrentUser);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // and cannot even be read
    public async Task A_damaged_session_is_set_aside_and_told_and_never_saved_over(bool isUnreadable)
    {
        await using var server = await TestServer.StartAsync();
        var file = Path.Combine(server.Folder, "session.json");
        OnlineServices Start() => server.Device(options => options with { SessionFile = file });
        await Start().Auth.SignInAsGuestAsync();
        byte[] Damage()
        {
            var whole = File.ReadAllBytes(file);
            File.WriteAllBytes(file, whole[..(whole.Length / 2)]);
            return whole[..(whole.Length / 2)];
        }

        var cut = Damage();
        const long TooLongToRead = 3L << 30;
        if (isUnreadable)
        {
            using var huge = File.OpenWrite(file);
            huge.SetLength(TooLongToRead);
        }

        var requests = new Interceptor();
        var device = server.Device(options => options with { SessionFile = file, Interceptor = requests });
        Assert.Equal((null, true), (device.Auth.CurrentUser, device.Auth.IsKeptSessionDamaged));
        if (isUnreadable)
        {
            // Nor does the server make a guest that the device could not keep.
            await FailsAsync(AuthError.Failure, device.Auth.SignInAsGuestAsync());
            Assert.Equal(TooLongToRead, new FileInfo(file).Length);
            Assert.Empty(requests.Paths);
            return;
        }

        Assert.Equal(cut, File.ReadAllBytes(file + ".damaged"));
        var guest = await device.Auth.SignInAsGuestAsync();
        Assert.False(device.Auth.IsKeptSessionDamaged);
        Assert.Equal((guest, false), (Start().Auth.CurrentUser, Start().Auth.IsKeptSessionDamaged));

        // The first guest is still in the first file set aside, so a second goes beside it.
        var second = Damage();
        Assert.True(Start().Auth.IsKeptSessionDamaged);
        Assert.Equal(cut, File.ReadAllBytes(file + ".damaged"));
        Assert.Equal(second, File.ReadAllBytes(file + ".damaged.2"));
    }

    [Fact]
    public async Task An_ID_token_expires_and_is_renewed_once_for_all_who_ask()
    {
        await using var server = await TestServer.StartAsync();
        var requests = new Interceptor();
        var device = await server.GuestAsync(options => options with { Interceptor = requests });
        var first = await device.Auth.GetIdTokenAsync();
        server.Time.Advance(TimeSpan.FromMinutes(50));
        Assert.Equal(first, await device.Auth.GetIdTokenAsync());

        server.Time.Advance(TimeSpan.FromMinutes(11));
        Refused(401, await device.SendAsync("GET", $"/db/day-stamp.json?auth={first}"));
        await Task.WhenAll(Enumerable.Range(0, 5).Select(_ => device.ReadAsync("day-stamp")));
        Assert.Single(requests.Paths, Routes.Refresh);
    }

    [Fact]
    public async Task A_renewal_that_lands_after_signing_out_does_not_sign_back_in()
    {
        await using var server = await TestServer.StartAsync();
        var requests = new Interceptor();
        var device = await server.GuestAsync(options => options with { Interceptor = requests });
        var reply = new TaskCompletionSource();
        requests.Hold = reply.Task;
        server.Time.Advance(TimeSpan.FromDays(1));

        var renewal = device.Auth.GetIdTokenAsync();
        await requests.Holding.Task;
        var signOut = device.Auth.SignOutAsync();
        reply.SetResult();
        await signOut;
        await FailsAsync(AuthError.SessionEnded, renewal);
        Assert.Null(device.Auth.CurrentUser);
    }

    [Fact]
    public async Task A_server_that_is_down_keeps_the_user_and_one_that_has_lost_the_account_signs_out()
    {
        await using var server = await TestServer.StartAsync();
        var device = await server.GuestAsync();
        await server.StopAsync();
        server.Time.Advance(TimeSpan.FromDays(1));
        await FailsAsync(AuthError.Unreachable, device.Auth.GetIdTokenAsync());
        await server.RestartAsync();
        await device.ReadAsync("users-data/ME");

        await server.StopAsync();
        Directory.Delete(server.DataFolder, recursive: true);
        await server.RestartAsync();
        var changed = false;
        device.Auth.StateChanged += (_, _) => changed = true;
        Refused(401, await device.TreeAsync("GET", "users-data/ME"));
        await FailsAsync(AuthError.SessionEnded, device.Auth.GetIdTokenAsync());
        Assert.True(changed);
        Assert.Null(device.Auth.CurrentUser);
    }

    [Fact]
    public async Task Only_a_genuine_ID_token_is_accepted()
    {
        await using var server = await TestServer.StartAsync();
        await using var elsewhere = await TestServer.StartAsync();
        var (victim, thief) = (await server.GuestAsync(), await server.GuestAsync());
        var (genuine, own) = ((await victim.Auth.GetIdTokenAsync()).Split('.'), (await thief.Auth.GetIdTokenAsync()).Split('.'));
        var unsigned = Base64Url.EncodeToString("""{"alg":"none","typ":"JWT"}"""u8);
        string[] tokens =
        [
            "",
            "a.b.c",
            $"{unsigned}.{genuine[1]}.",
            $"{genuine[0]}.{genuine[1]}.",
            $"{own[0]}.{genuine[1]}.{own[2]}",
            await (await elsewhere.GuestAsync()).Auth.GetIdTokenAsync(),
            await thief.Social.RegisterAsync("thief", "long enough"),
        ];

        foreach (var token in tokens)
        {
            Refused(401, await thief.SendAsync("PUT", $"/db/users-data/{victim.Uid()}.json?auth={token}", "1"), token);
            Refused(401, await thief.SendAsync("DELETE", $"/functions/friends/{victim.Uid()}/x", bearer: token), token);
            Refused(401, await thief.SendAsync("GET", Routes.PushHub, bearer: token), token);
        }
        Assert.Equal("null", await victim.ReadAsync("users-data/ME"));
        await FailsAsync(AuthError.InvalidCredential, server.Device().Auth.SignInAsync(string.Join('.', genuine)));
    }

    [Fact]
    public async Task A_linked_guest_keeps_the_uid_and_can_sign_in_elsewhere()
    {
        await using var server = await TestServer.StartAsync();
        var (guest, rival, laptop) = (await server.GuestAsync(), await server.GuestAsync(), server.Device());
        var uid = guest.Uid();

        await guest.Auth.LinkAsync(await guest.Social.RegisterAsync("Ada", "long enough"));
        Assert.Equal(new User(uid, IsAnonymous: false), guest.Auth.CurrentUser);
        await laptop.Auth.SignInAsync(await laptop.Social.LogInAsync(" ada", "long enough"));
        Assert.Equal(guest.Auth.CurrentUser, laptop.Auth.CurrentUser);

        await FailsAsync(AuthError.CredentialAlreadyInUse, rival.Auth.LinkAsync(laptop.Social.AccessToken!));
        Assert.True(rival.Auth.CurrentUser!.IsAnonymous);
        await FailsAsync(AuthError.AlreadyLinked, guest.Auth.LinkAsync(await guest.Social.RegisterAsync("Bob", "long enough")));

        var bob = await server.Device().Auth.SignInAsync(guest.Social.AccessToken!);
        Assert.True(bob.Uid != uid && !bob.IsAnonymous);
        server.Time.Advance(TimeSpan.FromHours(2));
        Assert.Null(guest.Social.AccessToken);
    }

    [Fact]
    public async Task Bad_names_and_passwords_are_refused_and_guessing_is_slowed()
    {
        await using var server = await TestServer.StartAsync(new() { PasswordAttempts = 3 });
        var social = server.Device().Social;
        await social.RegisterAsync("Ada", "long enough");
        await FailsAsync(AuthError.NameTaken, social.RegisterAsync("ADA", "another one"));
        await FailsAsync(AuthError.InvalidName, social.RegisterAsync("  a  ", "long enough"));
        await FailsAsync(AuthError.WeakPassword, social.RegisterAsync("Bob", "short"));
        await FailsAsync(AuthError.WrongNameOrPassword, social.LogInAsync("' OR 1=1 --", "long enough"));

        // That failure counts too: guesses are counted by where they come from, whatever the name.
        var guesses = await Task.WhenAll(
            Enumerable.Range(0, 6).Select(n => Assert.ThrowsAsync<AuthException>(() => social.LogInAsync("Ada", $"guess {n}"))));
        Assert.Equal(2, guesses.Count(guess => guess.Error == AuthError.WrongNameOrPassword));
        await FailsAsync(AuthError.TooManyAttempts, social.LogInAsync("Ada", "long enough"));
        server.Time.Advance(TimeSpan.FromSeconds(30));
        await social.LogInAsync("Ada", "long enough");
    }

    [Fact]
    public async Task A_stranger_s_guesses_neither_lock_out_the_owner_nor_tell_which_names_exist()
    {
        await using var server = await TestServer.StartAsync(new() { PasswordAttempts = 2 });
        var owner = server.Device().Social;
        await owner.RegisterAsync("Ada", "long enough");
        using var guesser = new Stranger(server.Address, "127.0.0.2");
        using var accomplice = new Stranger(server.Address, "127.0.0.3");
        using var prober = new Stranger(server.Address, "127.0.0.4");
        async Task<string[]> GuessAsync(Stranger stranger, string name, int times)
        {
            var answers = new string[times];
            for (var i = 0; i < times; i++)
                answers[i] = (await stranger.PostAsync(Routes.SocialLogIn, $$"""{"name":"{{name}}","password":"a guess"}""")).ToString();
            return answers;
        }

        var onAda = await GuessAsync(guesser, "Ada", 3);
        Assert.Equal(["Unauthorized", "Unauthorized", "TooManyRequests"], onAda.Select(answer => answer[1..answer.IndexOf(',')]));
        Assert.Equal([onAda[2]], await GuessAsync(accomplice, "ada", 1));
        await owner.LogInAsync("Ada", "long enough");
        Assert.Equal(onAda, await GuessAsync(prober, "nobody", 3));

        server.Time.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal([onAda[0]], await GuessAsync(guesser, "Ada", 1));
        await owner.LogInAsync("Ada", "long enough");
    }

    [Fact]
    public async Task The_addresses_that_an_account_trusts_outlast_a_restart_and_come_to_an_older_database()
    {
        await using var server = await TestServer.StartAsync(new() { PasswordAttempts = 2 });
        await server.Device().Social.RegisterAsync("Ada", "long enough");
        async Task<string> LogInAsync(string source, string password = "long enough", int times = 1)
        {
            using var device = new Stranger(server.Address, source);
            var answer = "";
            for (var i = 0; i < times; i++)
                answer = (await device.PostAsync(Routes.SocialLogIn, $$"""{"name":"ada","password":"{{password}}"}""")).Status.ToString();
            return answer;
        }
        async Task<string[]> AfterAPausedGuessAsync(params string[] owners)
        {
            await server.RestartAsync();
            Assert.Equal("TooManyRequests", await LogInAsync("127.0.0.2", "a guess", times: 3));
            return [.. await Task.WhenAll(owners.Select(owner => LogInAsync(owner)))];
        }

        // Made on the first, signed in on the second.
        Assert.Equal("OK", await LogInAsync("127.0.0.5"));
        Assert.Equal(["OK", "OK"], await AfterAPausedGuessAsync("127.0.0.1", "127.0.0.5"));

        // A database from before the server kept them: its accounts trust nothing until they sign in again.
        await server.StopAsync();
        using (var database = new SqliteConnection($"Data Source={server.DataFolder}/velloro.db;Pooling=false"))
        {
            database.Open();
            using var downgrade = new SqliteCommand(
                "ALTER TABLE social_accounts DROP COLUMN trusted_sources; PRAGMA user_version = 0", database);
            downgrade.ExecuteNonQuery();
        }
        await server.RestartAsync();
        Assert.Equal("OK", await LogInAsync("127.0.0.6"));
        Assert.Equal(["TooManyRequests", "OK"], await AfterAPausedGuessAsync("127.0.0.5", "127.0.0.6"));
    }

    [Fact]
    public async Task Secrets_are_neither_stored_nor_logged_nor_readable_by_others()
    {
        await using var server = await TestServer.StartAsync(urls: "https://127.0.0.1:0");
        var file = Path.Combine(server.Folder, "session");
        var device = await server.GuestAsync(options => options with { SessionFile = file });
        await device.Auth.LinkAsync(await device.Social.RegisterAsync("Ada", "open sesame"));
        await device.ReadAsync("users-data/ME");
        await device.TreeAsync("PUT", "users-data/ME", "{");
        await server.StopAsync();

        var refreshToken = File.ReadAllText(file).Split('"')[^2];
        var kept = string.Concat(Directory.GetFiles(server.DataFolder).Select(path => File.ReadAllText(path, Encoding.Latin1)));
        Assert.Contains(device.Uid(), kept);
        foreach (var secret in new[] { "open sesame", refreshToken, await device.Auth.GetIdTokenAsync() })
            Assert.DoesNotContain(secret, kept + string.Concat(server.Log));

        if (OperatingSystem.IsWindows()) return;
        foreach (var path in new[] { file, $"{server.DataFolder}/signing.key", $"{server.DataFolder}/certificate.pfx" })
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }
}
