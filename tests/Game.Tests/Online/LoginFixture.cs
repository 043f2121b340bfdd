using System.Diagnostics;
using Common.Notifications;
using Engine;
using Engine.Online;
using Engine.UI;
using Game.Tests.State;
using Garden.Backend;
using Garden.Gameplay.Controller;
using Garden.Gameplay.Model;

namespace Game.Tests.Online;

/// <summary>
/// The state fixture's world with a backend server on a loopback port, the game's HTTP client and local social
/// login pointed at it, and a login controller wired to the title, name, e-mail and reward panels.
/// </summary>
internal sealed class LoginFixture : IDisposable
{
    public static readonly string[] Heard =
        ["HeaderController.Update", "BackupDataController.Retrieve", "QuestController.CheckQuest", "DataController.SaveData"];

    private readonly TempFolder serverFolder = new("garden-backend-");
    private readonly Action<object?, object?>[] observers;

    public LoginFixture(bool online = true)
    {
        State = new StateFixture();
        World.MakeCurrent();
        Server = BackendServer.StartLoopback(new BackendOptions { DatabasePath = Path.Combine(serverFolder.Path, "backend.db") });
        if (online) Connect(Server.Address);
        Login = Build();
        observers = Heard.Select(name =>
        {
            Action<object?, object?> h = (_, _) => Steps.Add(name + (Profile.IsNewUser ? " (new)" : ""));
            NotificationCenter.Instance.AddObserver(h, name);
            return h;
        }).ToArray();
    }

    public StateFixture State { get; }
    public World World => State.World;
    public BackendServer Server { get; }
    public HttpBackendClient? Client { get; private set; }
    public LoginController Login { get; }
    public ScriptedPrompt Prompt { get; } = new();
    public RecordingStack Stack => (RecordingStack)Login.MenuManger!;
    public static ProfileData Profile => GameData.Profile!;

    /// <summary>Posts, screen-stack calls and the new-user flag at each post, in order.</summary>
    public List<string> Steps { get; } = new();

    /// <summary>Points the game's client and social login at an address (a dead one makes the game offline).</summary>
    public void Connect(Uri address, TimeSpan? timeout = null)
    {
        Client?.Dispose();
        Client = new HttpBackendClient(address, BackendSettings.DefaultTitleId, timeout);
        World.Services.Set<IBackendClient>(Client);
        World.Services.Set<ISocialLogin>(new LocalSocialLogin(address, Prompt, timeout));
    }

    /// <summary>Runs frames until the condition holds; fails the test after ten real seconds.</summary>
    public void Until(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(10)) throw new Xunit.Sdk.XunitException("Never happened: " + what);
            World.Step(1f / 60);
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames for a stretch of virtual time.</summary>
    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60) World.Step(1f / 60);
    }

    /// <summary>Frames enough for every answer in flight to arrive and run.</summary>
    public void Settle()
    {
        for (var i = 0; i < 20; i++)
        {
            Thread.Sleep(10);
            World.Step(1f / 60);
        }
    }

    private LoginController Build()
    {
        var canvas = UiFactory.Canvas(World, "Canvas").Object;
        SceneObject Panel(string name) => UiFactory.Panel(canvas, name, new(400, 300)).Object;
        var stack = new RecordingStack(Steps);
        var login = World.CreateObject("LoginController", World.Scenes.BaseScene).AddComponent<LoginController>();
        login.LoginPanel = Panel("LoginPanel");
        login.LoadingPanel = Panel("LoadingPanel");
        login.LoadingPanel.SetActive(false);
        login.StartButton = UiFactory.Button(canvas, "StartButton", "Start");
        login.StartButton.Interactable = false;
        login.GuestButton = UiFactory.Button(login.LoginPanel, "GuestButton", "Play as guest");
        login.SocialButton = UiFactory.Button(login.LoginPanel, "SocialButton", "Sign in");
        login.UserNamePanel = Panel("UserNamePanel");
        login.UserName = UiFactory.InputField(login.UserNamePanel, "UserName", "Name");
        login.UserWarning1 = UiFactory.Label(login.UserNamePanel, "UserWarning1", "");
        login.SignUpBUtton = UiFactory.Button(login.UserNamePanel, "SignUpBUtton", "OK");
        login.UserSuccess = Panel("UserSuccess");
        login.UserSuccess.SetActive(false);
        login.EmailAdPanel = Panel("EmailAdPanel");
        login.EmailAddress = UiFactory.InputField(login.EmailAdPanel, "EmailAddress", "E-mail");
        login.EmailWarning2 = UiFactory.Label(login.EmailAdPanel, "EmailWarning2", "");
        login.SignUpBUtton2 = UiFactory.Button(login.EmailAdPanel, "SignUpBUtton2", "OK");
        login.EmailSuccess = Panel("EmailSuccess");
        login.EmailSuccess.SetActive(false);
        login.RewardPanel = Panel("RewardPanel");
        login.RewardAmount = UiFactory.Label(login.RewardPanel, "RewardAmount", "");
        login.RewardPanel2 = Panel("RewardPanel2");
        login.RewardAmount2 = UiFactory.Label(login.RewardPanel2, "RewardAmount2", "");
        login.MenuManger = stack;
        login.MenuManager = stack;
        World.Step(1f / 60);
        return login;
    }

    public void Dispose()
    {
        for (var i = 0; i < Heard.Length; i++) NotificationCenter.Instance.RemoveObserver(observers[i], Heard[i]);
        Client?.Dispose();
        Server.Dispose();
        State.Dispose();
        serverFolder.Dispose();
    }

    /// <summary>A screen stack that records what it was asked.</summary>
    internal sealed class RecordingStack(List<string> steps) : IScreenStack
    {
        public void GoToMenu(SceneObject? screen) => steps.Add("GoToMenu " + screen?.Name);
        public void GoBack() => steps.Add("GoBack");
    }

    /// <summary>The social sign-in panel's answer: an account name, or null for a cancel.</summary>
    internal sealed class ScriptedPrompt : ISocialAccountPrompt
    {
        public string? Answer = "tulla";
        public int Asked;
        public void Ask(Action<string?> answer)
        {
            Asked++;
            answer(Answer);
        }
    }
}
