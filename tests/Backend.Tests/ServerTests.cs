/*
 * Tests the backend from outside, through raw HTTP calls, and checks the stored state by opening
 * the SQLite file beside the server. Each test case gets its own fixture and so an empty database.
 * Most tests sign in first and pass the ticket with each later call; the server works out the
 * player from that ticket. Replies wrap their result in a "Data" object, and script results lie
 * one level deeper in "FunctionResult".
 */
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Backend.Tests;

public class ServerTests : IDisposable
{
    private readonly ServerFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Each row holds the path, the raw body, whether to sign in first, and the expected status and
    /// error name. Bodies are plain strings so that broken JSON can be sent too. Some rows sit just
    /// past a limit: 3000000000 does not fit a 32-bit integer, whose maximum is 2147483647. Rows
    /// about an operation's own rules sign in first, since without a ticket the answer could be
    /// NotAuthenticated instead.
    /// </summary>
    public static TheoryData<string, string, bool, int, string> Refusals => new()
    {
        { "Client/LoginWithDeviceID", "{", false, 400, "InvalidParams" },
        { "Client/LoginWithDeviceID", """{"TitleId":"TullasGarden","DeviceId":5}""", false, 400, "InvalidParams" },
        { "Client/LoginWithDeviceID", """{"TitleId":"TullasGarden","DeviceId":"d","CreateAccount":"yes"}""", false, 400, "InvalidParams" },
        { "Client/LoginWithDeviceID", """{"TitleId":"Other","DeviceId":"d","CreateAccount":true}""", false, 400, "InvalidTitleId" },
        { "Client/LoginWithDeviceID", """{"TitleId":"TullasGarden","DeviceId":"","CreateAccount":true}""", false, 400, "InvalidParams" },
        { "Client/LoginWithDeviceID", """{"TitleId":"TullasGarden","DeviceId":"unknown","CreateAccount":false}""", false, 404, "AccountNotFound" },
        { "Client/LoginWithSocial", """{"TitleId":"TullasGarden","AccessToken":"made-up","CreateAccount":true}""", false, 401, "InvalidSocialAccessToken" },
        { "Client/NoSuchOperation", "{}", true, 404, "UnknownOperation" },
        { "Elsewhere", "{}", true, 404, "UnknownOperation" },
        { "Client/GetUserInventory", "{}", false, 401, "NotAuthenticated" },
        { "Client/UpdatePlayerStatistics", """{"Statistics":[{"StatisticName":"Gems","Value":1000}]}""", true, 400, "InvalidParams" },
        { "Client/UpdatePlayerStatistics", """{"Statistics":[{"StatisticName":"PlayerLevel","Value":3000000000}]}""", true, 400, "InvalidParams" },
        { "Client/UpdateUserData", """{"Data":[1,2]}""", true, 400, "InvalidParams" },
        { "Client/UpdateUserData", "{\"Data\":{\"" + new string('k', 65) + "\":\"v\"}}", true, 400, "InvalidParams" },
        { "Client/UpdateUserData", "{\"Data\":{\"k\":\"" + new string('v', 70_000) + "\"}}", true, 413, "RequestTooLarge" },
        { "Client/ExecuteServerScript", """{"FunctionName":"GrantMeGems"}""", true, 404, "ScriptNotFound" },
        { "Client/GetContentDownloadUrl", """{"Key":"PlayerData/../x"}""", true, 400, "InvalidParams" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task RefusedRequestsGetTheErrorReport(string path, string body, bool signedIn, int code, string error)
    {
        // With a null ticket the session header is left out altogether.
        var ticket = signedIn ? (await f.Login("device-a")).Ticket : null;

        var (status, answer) = await f.Post(path, body, ticket);

        // The code is expected twice, as the HTTP status and again inside the body.
        Assert.Equal((code, code, error), (status, answer.GetProperty("Code").GetInt32(), answer.GetProperty("Error").GetString()));
        Assert.False(string.IsNullOrEmpty(answer.GetProperty("ErrorMessage").GetString()));
        Assert.False(string.IsNullOrEmpty(answer.GetProperty("Status").GetString()));
    }

    [Fact]
    public async Task LoginsFindTheAccountTheyMadeAndTicketsAreRandomAndStoredHashed()
    {
        var first = await f.Login("device-a");
        // With create off an unknown device would get 404, and Login insists on 200, so this call
        // succeeds only if the first account is found.
        var again = await f.Login("device-a", create: false);
        var other = await f.Login("device-b");

        Assert.Equal(first.PlayerId, again.PlayerId);
        Assert.NotEqual(first.Ticket, again.Ticket);
        Assert.NotEqual(first.PlayerId, other.PlayerId);
        // 32 random bytes take 43 characters in unpadded base64, so Pad adds one "=" before
        // decoding.
        Assert.True(Convert.FromBase64String(Pad(first.Ticket)).Length == 32);
        // Read-only, so the check cannot change what it inspects. Without pooling the file is
        // released on dispose and does not hinder the deletion of the folder.
        using var c = new SqliteConnection($"Data Source={f.DatabasePath};Mode=ReadOnly;Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT ticket_hash FROM sessions";
        using var r = cmd.ExecuteReader();
        var stored = new List<string>();
        while (r.Read()) stored.Add(r.GetString(0));
        Assert.DoesNotContain(first.Ticket, stored);
        // Three logins leave three rows, so a second login on the same device adds a session and
        // does not replace the first.
        Assert.Equal(3, stored.Count);
    }

    /// <summary>
    /// Turns URL-safe base64 into the standard alphabet and fills it up to a multiple of four.
    /// Length 43 gives (4 - 3) % 4 = 1 sign; for length 44 the outer remainder turns 4 into 0.
    /// </summary>
    private static string Pad(string token) => token.Replace('-', '+').Replace('_', '/') + new string('=', (4 - token.Length % 4) % 4);

    [Fact]
    public async Task APlayerReachesOnlyTheirOwnRecords()
    {
        var a = await f.Login("device-a");
        var b = await f.Login("device-b");
        // Gives the first player a record, so that an empty answer to the second player means
        // something.
        await f.Call("UpdateUserData", new { Data = new { UserName = "Rosa" } }, a.Ticket);

        var theirs = await f.Call("GetUserData", new { PlayerId = a.PlayerId }, b.Ticket);
        // Without a player identity the call answers for the ticket's owner, who has stored
        // nothing.
        var own = await f.Call("GetUserData", new { }, b.Ticket);
        var folder = await f.Call("GetContentDownloadUrl", new { Key = $"PlayerData/{a.PlayerId}/playerData_3.dat" }, b.Ticket);
        // Content folders can also be named after a device, so that route to the first player's
        // files must be closed as well.
        var deviceFolder = await f.Call("GetContentDownloadUrl", new { Key = "PlayerData/device-a/playerData_3.dat" }, b.Ticket);

        Assert.Equal((403, "NotAuthorized"), (theirs.Code, theirs.Body.GetProperty("Error").GetString()));
        // The outer "Data" is the reply's wrapper, the inner one holds the player's own entries.
        Assert.Equal(0, own.Body.GetProperty("Data").GetProperty("Data").EnumerateObject().Count());
        Assert.Equal(403, folder.Code);
        Assert.Equal(403, deviceFolder.Code);
    }

    [Fact]
    public async Task ARestartedServerKeepsEverything()
    {
        var a = await f.Login("device-a");
        await f.Call("UpdateUserData", new { Data = new { UserName = "Rosa", EmailAddress = "rosa@example.org" } }, a.Ticket);
        await f.Call("UpdatePlayerStatistics", new { Statistics = new[] { new { StatisticName = "PlayerLevel", Value = 7 } } }, a.Ticket);
        // Granted directly on the server object, not through a client call.
        await f.Server.GrantCurrency(a.PlayerId, "GM", 9);

        f.Restart();

        // The ticket dates from before the restart, so a 200 here shows that sessions are kept in
        // the database too.
        var data = await f.Call("GetUserData", new { }, a.Ticket);
        Assert.Equal(200, data.Code);
        Assert.Equal("rosa@example.org", data.Body.GetProperty("Data").GetProperty("Data").GetProperty("EmailAddress").GetString());
        var stats = await f.Call("GetPlayerStatistics", new { }, a.Ticket);
        Assert.Equal(7, stats.Body.GetProperty("Data").GetProperty("Statistics")[0].GetProperty("Value").GetInt32());
        var inventory = await f.Call("GetUserInventory", new { }, a.Ticket);
        Assert.Equal(9, inventory.Body.GetProperty("Data").GetProperty("VirtualCurrency").GetProperty("GM").GetInt32());
        Assert.Equal(a.PlayerId, (await f.Login("device-a", create: false)).PlayerId);
    }

    [Fact]
    public void ADatabaseFromANewerServerIsRefusedAndLeftAlone()
    {
        // Closed first so that the version is changed with no server running. The fixture disposes
        // the same server again at the end, so its Dispose has to bear a second call.
        f.Server.Dispose();
        using (var c = new SqliteConnection($"Data Source={f.DatabasePath};Pooling=False"))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            // user_version is an integer that SQLite keeps in the database file for the
            // application's own use.
            cmd.CommandText = "PRAGMA user_version = 99";
            cmd.ExecuteNonQuery();
        }

        // Start does not replace the fixture's Server, so a failed start leaves nothing to undo.
        var e = Assert.Throws<InvalidOperationException>(() => f.Start());

        Assert.Contains("newer server", e.Message);
        using var check = new SqliteConnection($"Data Source={f.DatabasePath};Mode=ReadOnly;Pooling=False");
        check.Open();
        using var version = check.CreateCommand();
        version.CommandText = "PRAGMA user_version";
        // SQLite integers arrive as long, hence 99L; an int 99 would not compare equal to the
        // boxed value.
        Assert.Equal(99L, version.ExecuteScalar());
    }

    [Fact]
    public async Task TheDatabaseUsesWriteAheadLogging()
    {
        await f.Login("device-a");
        using var c = new SqliteConnection($"Data Source={f.DatabasePath};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA journal_mode";
        // Write-ahead logging is recorded in the database file, so a fresh connection reports the
        // mode the server chose.
        Assert.Equal("wal", cmd.ExecuteScalar());
    }

    /// <summary>
    /// The cases cover taking all (5 - 5 = 0), taking part (5 - 3 = 2), asking for more than is
    /// there (2 stays 2) and having nothing at all.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true, 0)]
    [InlineData(5, 3, true, 2)]
    [InlineData(2, 3, false, 2)] // more than the balance: nothing is taken
    [InlineData(0, 1, false, 0)]
    public async Task ConsumeScriptsTakeAGrantOnlyWhenTheBalanceHoldsIt(int balance, int amount, bool ok, int left)
    {
        var a = await f.Login("device-a");
        // A zero balance is made by granting nothing, so that case covers a player who has never
        // held the currency.
        if (balance > 0) await f.Server.GrantCurrency(a.PlayerId, "G2", balance);

        var (code, body) = await f.Call("ExecuteServerScript", new { FunctionName = "ConsumeGMVC2", FunctionParameter = new { amount } }, a.Ticket);

        // A script that refuses still answers 200; the refusal shows only as an "Error" property
        // inside "Data".
        Assert.Equal(200, code);
        Assert.Equal(ok, body.GetProperty("Data").TryGetProperty("Error", out _) == false);
        var inventory = await f.Call("GetUserInventory", new { }, a.Ticket);
        var currencies = inventory.Body.GetProperty("Data").GetProperty("VirtualCurrency");
        // A currency missing from the inventory counts as zero.
        Assert.Equal(left, currencies.TryGetProperty("G2", out var v) ? v.GetInt32() : 0);
    }

    [Fact]
    public async Task AGrantAskedForTwiceAtOnceIsConsumedOnce()
    {
        var a = await f.Login("device-a");
        await f.Server.GrantCurrency(a.PlayerId, "GM", 5);

        // Four requests overlap, each asking for the whole balance of 5. If the check and the
        // deduction were separate steps, two of them could both see 5 and both succeed.
        var answers = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ =>
            f.Call("ExecuteServerScript", new { FunctionName = "ConsumeGMVC", FunctionParameter = new { amount = 5 } }, a.Ticket)));

        // Exactly one answer may lack an "Error".
        Assert.Single(answers, r => !r.Body.GetProperty("Data").TryGetProperty("Error", out _));
    }

    [Fact]
    public async Task ReferralsAndContestEntries()
    {
        var referrer = await f.Login("device-a");
        var friend = await f.Login("device-b");
        // Runs a script as the ticket's owner and unwraps its return value. A reply without
        // "FunctionResult" throws and so fails the test.
        Task<JsonElement> Script(string ticket, string name, object args) =>
            f.Call("ExecuteServerScript", new { FunctionName = name, FunctionParameter = args }, ticket)
                .ContinueWith(t => t.Result.Body.GetProperty("Data").GetProperty("FunctionResult"));

        // The order of these calls matters: the later results depend on the referral that the
        // friend redeems here in the second call. A player's own code earns nothing and returns an
        // empty list.
        var own = await Script(referrer.Ticket, "RedeemReferral", new { referralCode = referrer.PlayerId });
        var granted = await Script(friend.Ticket, "RedeemReferral", new { referralCode = referrer.PlayerId });
        // A different script with the same code: the friend has already been referred, so nothing
        // more is granted.
        var twice = await Script(friend.Ticket, "SaveUserDetails", new { referralCode = referrer.PlayerId });
        var count = await Script(referrer.Ticket, "GetReferralCount", new { referralCode = referrer.PlayerId });
        // The referrer has one referral by now and asks with one, so the entry is taken and gives
        // "1". The repeat gives "3", and the friend, who has no referrals, gets "2". The results
        // are strings, not numbers.
        var entry = await Script(referrer.Ticket, "SendRaffleEntry", new { objectiveBadge = "CO001", referrals = 1 });
        var again = await Script(referrer.Ticket, "SendRaffleEntry", new { objectiveBadge = "CO001", referrals = 1 });
        var short_ = await Script(friend.Ticket, "SendRaffleEntry", new { objectiveBadge = "CO001", referrals = 1 });

        Assert.Equal(0, own.GetArrayLength());
        var badge = Assert.Single(granted.EnumerateArray());
        // The badge is returned to the friend, with the referrer's identity in its annotation.
        Assert.Equal(("referralBadge", referrer.PlayerId), (badge.GetProperty("ItemId").GetString(), badge.GetProperty("Annotation").GetString()));
        Assert.Equal(0, twice.GetArrayLength());
        Assert.Equal(1, count.GetInt32());
        Assert.Equal(("1", "3", "2"), (entry.GetString(), again.GetString(), short_.GetString()));
    }

    [Fact]
    public async Task ContentGoesUpAndComesDownThroughShortLivedAddresses()
    {
        var a = await f.Login("device-a");
        // The folder carries the device's name, not the player identity, and is open to the player
        // who signed in with that device.
        var key = "PlayerData/device-a/playerData_3.dat";
        var (_, up) = await f.Call("ExecuteServerScript", new { FunctionName = "GetContentUploadUrl", FunctionParameter = new { key, contentType = "Dat/Json" } }, a.Ticket);
        var uploadUrl = up.GetProperty("Data").GetProperty("FunctionResult").GetString()!;
        var bytes = Encoding.UTF8.GetBytes("{\"saved\":true}");

        // Sent without a session ticket, so the address alone must carry the permission to upload.
        using var put = await f.Http.PutAsync(uploadUrl, new ByteArrayContent(bytes));
        var (_, down) = await f.Call("GetContentDownloadUrl", new { Key = key }, a.Ticket);
        var downloaded = await f.Http.GetByteArrayAsync(down.GetProperty("Data").GetProperty("URL").GetString());
        // The same address with GET instead of PUT: the permission covers one direction only.
        using var reuse = await f.Http.GetAsync(uploadUrl);

        Assert.Equal(200, (int)put.StatusCode);
        Assert.Equal(bytes, downloaded);
        Assert.Equal(403, (int)reuse.StatusCode); // an upload address does not download
    }
}
