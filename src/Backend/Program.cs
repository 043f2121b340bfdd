using Garden.Backend;

// The game backend on its own, for several players: `dotnet run --project src/Backend -- --urls http://0.0.0.0:5080`.
// Settings: --title ID (or GARDEN_BACKEND_TITLE), --database FILE, --upload-script NAME.
// `grant PLAYER CODE AMOUNT` adds to a player's currency balance and exits.
var options = new BackendOptions { DatabasePath = "backend.db" };
var rest = new List<string>();
string? title = Environment.GetEnvironmentVariable("GARDEN_BACKEND_TITLE");
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--title" when i + 1 < args.Length: title = args[++i]; break;
        case "--database" when i + 1 < args.Length: options.DatabasePath = args[++i]; break;
        case "--upload-script" when i + 1 < args.Length: options.UploadScriptName = args[++i]; break;
        default: rest.Add(args[i]); break;
    }
}
if (!string.IsNullOrWhiteSpace(title)) options.TitleId = title.Trim();

if (rest.Count > 0 && rest[0] == "grant")
{
    if (rest.Count != 4 || !int.TryParse(rest[3], out var amount) || amount <= 0)
    {
        Console.Error.WriteLine("usage: grant PLAYER CODE AMOUNT (a positive whole number)");
        return 2;
    }
    await using var offline = BackendServer.Create(options);
    try { await offline.GrantCurrency(rest[1], rest[2], amount); }
    catch (ArgumentException e) { Console.Error.WriteLine(e.Message); return 1; }
    Console.WriteLine($"Granted {amount} {rest[2]} to {rest[1]}.");
    return 0;
}

await using var server = BackendServer.Create(options, rest.ToArray());
Console.WriteLine($"Serving title {options.TitleId} from {Path.GetFullPath(options.DatabasePath)}");
await server.RunAsync();
return 0;
