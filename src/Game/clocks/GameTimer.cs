using System;
using Common.Notifications;
using Common.Timer;
using Engine;
using Garden.Gameplay.Model;
using Garden.Main.Controller;
using Tabulor;

namespace Garden.Gameplay.ViewModel;

/// <summary>
/// The garden clock of the garden scene, the only place where flowers grow. Once a second it runs every garden
/// page: water is used, flowers grow, dry blooms wilt, the shown plots redraw, creature cooldowns run down and ask
/// the spawner, the attachments hear that a second passed and rental pages count down. When enabled or when focus
/// returns it catches the time away up at once in closed form; when disabled, when focus is lost or when the game
/// quits it stores the moment of leaving. While the application is out of focus it does not tick.
/// </summary>
public partial class GameTimer : Behaviour
{
    public const string TIME_REFERENCE = "GameTimer";
    public const float GARDEN_SEC_DUR = 1.0f;
    /// <summary>How much faster a creature's cooldown runs while its statue stands in the garden.</summary>
    public const int StatueFactor = 4;

    public CountdownTimer? Timer;
    public TimeReference? TimeReference;
    /// <summary>The eight plots of the garden page in slot order; set in the scene data.</summary>
    public Flower[] Flowers = Array.Empty<Flower>();

    protected override void OnCreate()
    {
        TimeReference = TimeReferencePool.GetInstance().Add(TIME_REFERENCE);
        Timer = new CountdownTimer(GARDEN_SEC_DUR, TimeReference);
    }

    protected override void OnEnable()
    {
        DataController.Saving += StampMoment;
        Focus();
    }

    protected override void OnDisable()
    {
        DataController.Saving -= StampMoment;
        LostFocus();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus) Focus();
        else LostFocus();
    }

    protected override void OnQuit() => LostFocus();

    protected override void OnUpdate()
    {
        if (Timer == null || !World.HasFocus) return;
        Timer.Update();
        if (!Timer.HasElapsed()) return;
        Tick();
        Timer.Reset();
    }

    /// <summary>One second of garden time, in its fixed order.</summary>
    public void Tick()
    {
        var profile = GameData.Profile;
        if (profile == null) return;
        GameData.CreatureChecking -= 1;
        if (GameData.CreatureChecking <= 0)
        {
            GameData.CreatureChecking = GameData.CreatureCheckPeriod;
            foreach (var fairy in GameData.Fairies) fairy.Checked = false;
            foreach (var gnome in GameData.Gnomes) gnome.Checked = false;
        }
        UpdateGarden(profile);
        UpdateFairies(profile);
        UpdateGnomes(profile);
        this.PostNotification(ItemController.Update, "1");
        UpdateRentals();
    }

    private void UpdateGarden(ProfileData profile)
    {
        var raining = profile.Haarp.specialItem != SpecialitemsIdentifier.None;
        foreach (var page in GameData.Garden.ToArray())
        {
            if (page.Expired) continue;
            var boost = FlowerGrowth.Boost.Of(page);
            foreach (var flower in page.FlowerData.ToArray())
            {
                if (!IsValid(flower)) continue;
                FlowerGrowth.Tick(flower, boost, raining, FlowerGrowth.Health.Of(flower));
                if (page.Index == profile.CurrentGardenIndex && flower.Garden == profile.CurrentGarden)
                    this.PostNotification(Flower.Update, flower.SlotIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }
    }

    private void UpdateFairies(ProfileData profile)
    {
        var factor = profile.FairyStatue.specialItem != SpecialitemsIdentifier.None ? StatueFactor : 1;
        foreach (var fairy in GameData.Fairies.ToArray())
        {
            if (!fairy.Enabled || fairy.Checked) continue;
            if (!CountDown(ref fairy.CoolDown, factor)) continue;
            this.PostNotification(CreatureController.FairySpawning, new InfoEventArgs<FairyData>(fairy));
        }
    }

    private void UpdateGnomes(ProfileData profile)
    {
        var factor = profile.GnomeStatue.specialItem != SpecialitemsIdentifier.None ? StatueFactor : 1;
        foreach (var gnome in GameData.Gnomes.ToArray())
        {
            if (!gnome.Enabled || gnome.Checked) continue;
            if (!CountDown(ref gnome.CoolDown, factor)) continue;
            this.PostNotification(CreatureController.GnomeSpawning, new InfoEventArgs<GnomeData>(gnome));
        }
    }

    /// <summary>Lowers a creature's cooldown; true, with the cooldown at 0, once it has run out.</summary>
    private static bool CountDown(ref int coolDown, int factor)
    {
        if (coolDown > 0)
        {
            coolDown -= factor;
            if (coolDown > 0) return false;
        }
        coolDown = 0;
        return true;
    }

    private void UpdateRentals()
    {
        var shownIsRental = GameData.GardenRental() != null;
        foreach (var page in GameData.Garden.ToArray())
        {
            if (!page.Rental) continue;
            page.Duration -= 1;
            if (page.Duration <= 0)
            {
                page.Expired = true;
                page.Duration = 0;
            }
            if (shownIsRental) this.PostNotification(GardenNavigator.UpdateRentalDuration);
        }
    }

    // A record of a kind the sheets no longer have is passed over like a flower of the wrong garden.
    private static bool IsValid(FlowerData flower) => flower.flower.GetRecord() != null && flower.IsValid();

    /// <summary>Stores the moment of leaving and asks for a save.</summary>
    public void LostFocus()
    {
        if (GameData.Profile is { } profile) profile.LastLogin = ClockMoment.Now(World.Clock);
        this.PostNotification(DataController.SaveData);
    }

    // Every save while the clock runs also stores the moment, so a crash never replays time already simulated.
    // Out of focus the clock is not running: the moment stored on leaving must stand until the catch-up.
    private void StampMoment()
    {
        if (World.HasFocus && GameData.Profile is { } profile) profile.LastLogin = ClockMoment.Now(World.Clock);
    }
}
