using System;
using System.Collections;
using System.Text.Json;
using Common.Notifications;
using Common.Singleton;
using Engine;
using Garden.Gameplay.Model;
using Tabulor;

namespace Garden.Main.Controller;

/// <summary>
/// The only reader and writer of the save file. At start-up "DataController.LoadData" fills the state hub from the
/// file (or with the new-player state) at once and calls back three seconds later; afterwards the whole file is
/// rewritten on "DataController.SaveData", on focus loss and on destruction, never while the display name is empty
/// and never before a state has been loaded or built. The snapshot is serialised on the main thread and written by a
/// background writer; a focus loss and the destruction wait for the write (at most <see cref="WriteWait"/>).
/// </summary>
public partial class DataController : PermanentMonoSingleton<DataController>
{
    public const string LoadData = "DataController.LoadData";
    public const string SaveData = "DataController.SaveData";
    /// <summary>Seconds between the load request and its callback.</summary>
    public const float CallbackDelay = 3f;

    /// <summary>The first quest of a new player; set in the scene data.</summary>
    public Quest? InitialQuest;
    /// <summary>Set by each start-up load: true when the new-player state was built, false when a save was read.</summary>
    public bool IsInitialData;

    /// <summary>Raised before every write, so running clocks can store the current moment in the state first.</summary>
    public static event Action? Saving;

    /// <summary>What the player is told when saving starts to fail, by language (English for any other).</summary>
    public const string SaveFailedText = "Your progress could not be saved: the disk may be full or read-only. The game goes on and keeps trying.";
    public const string SaveFailedTextChinese = "无法保存你的进度：磁盘可能已满或只读。游戏会继续，并会再次尝试保存。";

    /// <summary>The longest a focus loss or the destruction waits for the write in flight.</summary>
    public static readonly TimeSpan WriteWait = TimeSpan.FromSeconds(5);

    private SaveWriter? writer;
    private readonly Utf8JsonWriter json = Json.CreateWriter();
    private SaveFile? saveFile;
    private bool hasState;
    // The count of finished writes when a wait last ran out; while it stands, the write is hung and not waited for again.
    private long hungAt = -1;

    /// <summary>The save file in the world's data folder.</summary>
    public SaveFile SaveFile
    {
        get => saveFile ??= new SaveFile(World.DataFolder, World.Clock);
        set => saveFile = value;
    }

    private SaveWriter Writer => writer ??= new SaveWriter(World, ShowSaveFailure);

    protected override void OnEnable()
    {
        base.OnEnable();
        this.AddObserver(OnLoadData, LoadData);
        this.AddObserver(OnSaveDataRequest, SaveData);
    }

    protected override void OnDisable()
    {
        this.RemoveObserver(OnLoadData, LoadData);
        this.RemoveObserver(OnSaveDataRequest, SaveData);
        base.OnDisable();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus) SaveAndWait();
    }

    protected override void OnDestroy()
    {
        SaveAndWait();
        base.OnDestroy();
    }

    /// <summary>
    /// Waits until the requested saves are on disk (at most <paramref name="timeout"/>, else <see cref="WriteWait"/>), and
    /// hands out here what they reported; false when the writer was still busy.
    /// </summary>
    public bool WaitForWrites(TimeSpan? timeout = null) => writer?.WaitForWrites(timeout ?? WriteWait) ?? true;

    private void SaveAndWait()
    {
        OnSaveDataRequest(this, null);
        if (writer == null || (hungAt == writer.Completed && writer.IsBusy)) return;
        if (writer.WaitForWrites(WriteWait)) return;
        hungAt = writer.Completed;
        Log.Warning($"The save is still being written after {WriteWait.TotalSeconds:0} s; the game goes on without waiting for it.");
    }

    /// <summary>Starts the load routine; an argument that is not a <see cref="CallbackEventArgs"/> gets no callback.</summary>
    public void OnLoadData(object? sender, object? args) =>
        StartRoutine(DelayedDataRequest(args as CallbackEventArgs), nameof(DelayedDataRequest));

    /// <summary>
    /// Serialises the hub's snapshot here and hands it to the background writer, unless there is nothing that may be
    /// written yet; <see cref="WaitForWrites"/> waits for it to reach the disk.
    /// </summary>
    public void OnSaveDataRequest(object? sender, object? args)
    {
        var profile = GameData.Profile;
        if (!hasState || profile == null || string.IsNullOrEmpty(profile.DisplayName)) return;
        Saving?.Invoke();
        var writer = Writer;
        var text = writer.Front;
        text.ResetWrittenCount();
        try { Json.Serialize(json, text, GameData.Retrieve()); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"The player's state cannot be written as JSON; the save file is left as it was: {e.Message}");
            return;
        }
        writer.Submit(SaveFile);
    }

    // The player is told once when saving starts to fail; again only after a save worked in between.
    private void ShowSaveFailure() =>
        World.Services.Get<IPlayerNotices>()?.Show(GameData.Profile?.Language == LanguagesIdentifier.CHI ? SaveFailedTextChinese : SaveFailedText);

    /// <summary>Loads the save file (or builds the new-player state) into the hub, without a callback.</summary>
    public void RestoreData() => Load();

    private IEnumerator DelayedDataRequest(CallbackEventArgs? args)
    {
        IsInitialData = Load();
        // Real time, so that a paused time scale can never hold the start-up.
        yield return Wait.RealSeconds(CallbackDelay);
        args?.Callback?.Invoke(true, new InfoEventArgs<object>(null!));
    }

    /// <summary>Fills the hub; true when the new-player state was built. Never throws: the start-up must go on.</summary>
    private bool Load()
    {
        // A write in flight finishes first, so the newest save is what is read.
        WaitForWrites();
        try
        {
            var data = SaveFile.Read(ReadSnapshot);
            var initial = data == null;
            data ??= InitialData();
            SaveRepair.Complete(data);
            GameData.Load(data);
            hasState = true;
            return initial;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"The player's state could not be loaded or built: {e}");
            return true;
        }
    }

    private static PlayerData ReadSnapshot(string text) => Json.Deserialize<PlayerData>(text);
}
