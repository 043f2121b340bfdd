/*
 * Checks the stack of open screens: what opening and closing do to the stack, to the screens'
 * visibility, to the sounds and to the garden controls. The tests build small canvases, call
 * GoToMenu, AddNavigation and GoBack, and read m_navigationHistory, the silent audio device and
 * the recorded notifications. Closing takes time, so several tests advance the headless world's
 * virtual clock with RunSeconds to see a screen first hidden and later deactivated.
 */
using Common.Notifications;
using Engine;
using Engine.Animation;
using Engine.UI;
using Garden.Scenes;

namespace Game.Tests.Shell;

public class MenuManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly MenuManager menus;
    private readonly SceneObject home;
    private readonly List<string> gardenUi = new();
    private readonly Action<object?, object?> onGardenUi;

    public MenuManagerTests()
    {
        AudioManager.instance = null;
        AudioRig.Make(host.World);
        home = Screen("HomeScreen");
        var o = host.World.CreateObject("MenuManager", host.World.Scenes.BaseScene);
        // Kept inactive while the component is added, so the animation property and the initial
        // screen are set before it is activated.
        o.SetActive(false);
        menus = o.AddComponent<MenuManager>();
        menus.m_animationPropertyName = ScreenAnimation.Parameter;
        menus.m_initialScreen = home;
        o.SetActive(true);
        // Kept in a field because Dispose must hand RemoveObserver the same delegate; the
        // notification center is shared and outlives the test.
        onGardenUi = (_, _) => gardenUi.Add("open");
        NotificationCenter.Instance.AddObserver(onGardenUi, UIController.OpenGardenUI);
        host.Frame();
    }

    public void Dispose()
    {
        NotificationCenter.Instance.RemoveObserver(onGardenUi, UIController.OpenGardenUI);
        host.Dispose();
        AudioManager.instance = null;
    }

    /// <summary>
    /// Untagged screens get an animator, tagged ones do not, and both start inactive. The tag
    /// therefore decides whether Shown looks at the animator or at activation alone.
    /// </summary>
    private SceneObject Screen(string name, string? tag = null)
    {
        var canvas = UiFactory.Canvas(host.World, name);
        if (tag != null) canvas.Object.Tag = tag; else ScreenAnimation.Add(canvas.Object);
        canvas.Object.SetActive(false);
        return canvas.Object;
    }

    /// <summary>
    /// A screen animating out is still active but its animator flag is false, so it counts as not
    /// shown. Without an animator, being active is enough.
    /// </summary>
    private static bool Shown(SceneObject screen) =>
        screen.ActiveSelf && (screen.GetComponent<Animator>()?.GetBool(ScreenAnimation.Parameter) ?? true);

    private List<string> Sounds() => AudioRig.Played(host.World);

    private string[] Stack() => menus.m_navigationHistory.Select(s => s.Name).ToArray();

    [Fact]
    public void OpeningShowsTheScreenOnTop_HidingTheOneBelow_WithTheSoundOfTheStack()
    {
        var bag = Screen("Inventory");
        var shop = Screen("ShopPanel");

        menus.GoToMenu(bag);
        menus.GoToMenu(shop);

        Assert.Equal(["HomeScreen", "Inventory", "ShopPanel"], Stack());
        Assert.Equal(["SFX_BAG", "SFX_BAG"], Sounds());
        Assert.True(Shown(shop));
        Assert.False(Shown(bag));
        Assert.True(bag.ActiveSelf); // it stays active under the new screen, to animate out
        Assert.Equal(4, shop.GetComponent<Canvas>()!.SortingOrder); // the stack's size, itself included, plus one
        Assert.True(shop.GetComponent<Canvas>()!.OverrideSorting);
    }

    [Fact]
    public void AnEmptyStackOpensWithTheOkSound_AndAScreenAlreadyOpenIsNotOpenedAgain()
    {
        menus.m_navigationHistory.Clear();
        var panel = Screen("Profile");

        menus.GoToMenu(panel);
        // A different object, so only a comparison by name can keep it off the stack; neither it
        // nor the null adds a sound.
        menus.GoToMenu(Screen("Profile")); // another object of the same name
        menus.GoToMenu(null);

        Assert.Equal(["Profile"], Stack());
        Assert.Equal(["SFX_OK"], Sounds());
    }

    /// <summary>
    /// Both names matter: Journal under LevelUp is hidden, and so is Achievement under Inventory.
    /// </summary>
    [Theory]
    [InlineData("Achievement", "LevelUp", true)]
    [InlineData("Achievement", "ObjectiveComplete", true)]
    [InlineData("Journal", "LevelUp", false)]
    [InlineData("Achievement", "Inventory", false)]
    public void ALevelUpOrObjectiveOverTheAchievementsLeavesThemShown(string top, string target, bool topShown)
    {
        var below = Screen(top);
        menus.GoToMenu(below);

        menus.GoToMenu(Screen(target));

        Assert.Equal(topShown, Shown(below));
    }

    [Fact]
    public void AnExceptionScreenOpensWithoutEnteringTheStack_AndStopsTheWayBackBeneathIt()
    {
        var exception = Screen("Tutorial");
        menus.m_navigationException.Add(exception);
        menus.GoToMenu(exception);
        Assert.Equal(["HomeScreen"], Stack());
        Assert.True(Shown(exception));
        Assert.Equal(["SFX_BAG"], Sounds());

        var top = Screen("Dialog");
        // Put on the stack by hand, since GoToMenu does not push an exception screen. With it
        // directly beneath Dialog, GoBack changes nothing.
        menus.m_navigationHistory.Add(exception);
        menus.GoToMenu(top);
        menus.GoBack();

        Assert.True(Shown(top));
        Assert.Equal(["HomeScreen", "Tutorial", "Dialog"], Stack());
    }

    [Fact]
    public void WithOnlyTheInitialScreen_GoingBackOnlyBringsTheGardenControlsBack()
    {
        menus.GoBack();

        Assert.Equal(["open"], gardenUi);
        Assert.Empty(Sounds());
        Assert.Equal(["HomeScreen"], Stack());
    }

    [Fact]
    public void AScreenWithItsSubPageClosesInOneGoBack_ATapForEachScreenPopped()
    {
        var settings = Screen("Settings");
        menus.GoToMenu(settings);
        // Now the stack is HomeScreen, Settings, MainMenu, and a single GoBack must pop the upper
        // two.
        menus.AddNavigation(Screen("MainMenu"));
        var soundsBefore = Sounds().Count;
        gardenUi.Clear();

        menus.GoBack();

        Assert.Equal(["HomeScreen"], Stack());
        // One notification for each of the two popped screens.
        Assert.Equal(2, gardenUi.Count);
        Assert.Equal(["SFX_TAP", "SFX_TAP"], Sounds().Skip(soundsBefore));
        Assert.False(Shown(settings));
        // Settings is hidden at once through its animator, but deactivated only when the closing
        // time has run out.
        host.RunSeconds(0.5);
        Assert.False(settings.ActiveSelf);
    }

    [Fact]
    public void OpeningIsIgnoredUntilTheClosedScreenIsPutAway()
    {
        var bag = Screen("Inventory");
        menus.GoToMenu(bag);
        menus.GoBack();
        Assert.True(menus.IsClosing);

        // Dropped, not queued: Shop does not appear on the stack later either.
        menus.GoToMenu(Screen("Shop"));
        Assert.Equal(["HomeScreen"], Stack());

        host.RunSeconds(0.46);
        Assert.False(menus.IsClosing);
        Assert.False(bag.ActiveSelf);
        menus.GoToMenu(Screen("Journal"));
        Assert.Equal(["HomeScreen", "Journal"], Stack());
    }

    [Fact]
    public void OverlappingClosingsEndWithTheLast_AndASwitchedOffStackIsNotLeftClosing()
    {
        var a = Screen("A");
        var b = Screen("B");
        menus.GoToMenu(a);
        host.RunSeconds(0.3);
        menus.AddNavigation(b);
        menus.GoBack(); // closes B
        host.RunSeconds(0.3);
        menus.GoBack(); // closes A, 0.3 s later
        // B has been closing for 0.5 s and A for 0.2 s. B's end must not clear IsClosing while A
        // is still on its way out.
        host.RunSeconds(0.2); // B is put away now; A still closing
        Assert.True(menus.IsClosing);
        Assert.False(b.ActiveSelf);
        Assert.True(a.ActiveSelf);
        host.RunSeconds(0.3);
        Assert.False(menus.IsClosing);
        Assert.False(a.ActiveSelf);

        menus.GoToMenu(a);
        menus.GoBack();
        // Disabling finishes the closing at once: no virtual time passes before A is found
        // inactive.
        menus.Enabled = false;
        Assert.False(menus.IsClosing);
        Assert.False(a.ActiveSelf);
    }

    [Fact]
    public void ARewardsScreenIsShownAndHiddenByActivationAlone()
    {
        // The tag leaves this screen without an animator, so it is inactive right after GoBack,
        // with no time to wait.
        var rewards = Screen("QuestRewards", MenuManager.RewardsTag);

        menus.GoToMenu(rewards);
        Assert.True(rewards.ActiveSelf);
        menus.GoBack();
        Assert.False(rewards.ActiveSelf);
    }
}
