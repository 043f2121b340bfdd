using System;
using System.Collections;
using System.IO;
using Common.Notifications;
using Engine;
using Engine.UI;
using Garden.Gameplay.Model;

public partial class UIController
{
    /// <summary>The capture's file in the data folder; each capture replaces it.</summary>
    public const string CaptureFile = "Capture.png";
    public const string ShareSubject = "Subject goes here";
    public const float CaptureDelay = 0.75f;
    // Frames the capture may take to reach the disk: the desktop writes it after the frame is drawn.
    private const int CaptureFrames = 30;
    private const string ContestEntry = "BackupDataController.ProcessObjective";

    // Set in the scene data.
    public SceneObject? CaptureRollout, CapturedImage;
    public RawImage? RawImage;
    /// <summary>The caption under the captured picture, naming the player's garden.</summary>
    public Text? CaptureCaption;

    /// <summary>The last capture, decoded from its file.</summary>
    public Bitmap? Screenshot;
    /// <summary>The last capture's file bytes.</summary>
    public byte[]? Bytes_File;

    /// <summary>Where the capture is written.</summary>
    public string CapturePath => Path.Combine(World.DataFolder, CaptureFile);

    /// <summary>Closes the capture options and captures the screen with the HUD.</summary>
    public void CaptureWithUI()
    {
        CloseTop();
        StartRoutine(Capture(), nameof(Capture));
    }

    /// <summary>Closes the capture options, slides the HUD out and captures the garden alone.</summary>
    public void CaptureWithoutUI()
    {
        CloseTop();
        OnCloseGardenUI();
        StartRoutine(Capture(), nameof(Capture));
    }

    /// <summary>The capture button: on opens the capture options, off closes the top screen.</summary>
    public void RollOut(bool on)
    {
        if (on) Open(CaptureRollout);
        else CloseTop();
    }

    private IEnumerator Capture()
    {
        yield return Wait.Seconds(CaptureDelay);
        yield return Wait.EndOfFrame;
        var path = CapturePath;
        var before = Stamp(path);
        World.ScreenCapture?.Invoke(path);
        var frames = 0;
        while (Stamp(path) == before && frames++ < CaptureFrames) yield return Wait.NextFrame;
        Log.Info("Path:" + World.DataFolder);
        if (Stamp(path) == before)
        {
            Log.Warning("The screen capture was not written.");
            yield break;
        }
        try { Bytes_File = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The screen capture could not be read: {e.Message}");
            yield break;
        }
        Screenshot = Bitmap.Decode(Bytes_File);
        RawImage?.LoadFile(path);
        if (CaptureCaption != null) CaptureCaption.Value = CaptionOf(GameData.Profile?.DisplayName);
        Open(CapturedImage);
    }

    private static (DateTime, long) Stamp(string file)
    {
        var info = new FileInfo(file);
        return info.Exists ? (info.LastWriteTimeUtc, info.Length) : default;
    }

    /// <summary>The caption of a capture: the player's name, escaped, in the garden's title.</summary>
    public static string CaptionOf(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return LocalLabel.Pick("My garden", "我的花园", "Mi jardín");
        var bold = "<b>" + RichText.Escape(name.Trim()) + "</b>";
        return LocalLabel.Pick(bold + "'s garden", bold + "的花园", "El jardín de " + bold);
    }

    // ---- share ----

    /// <summary>
    /// Shares the last capture through the platform's share sheet; from the gallery without an e-mail address it
    /// asks for the address instead.
    /// </summary>
    public void Share()
    {
        var profile = GameData.Profile!;
        if (profile.IsGallery && string.IsNullOrEmpty(profile.EmailAddress))
        {
            this.PostNotification(Garden.Gameplay.Controller.LoginController.AddEmailAd);
            return;
        }
        StartRoutine(ShareCapture(), nameof(ShareCapture));
    }

    private IEnumerator ShareCapture()
    {
        yield return Wait.EndOfFrame;
        var profile = GameData.Profile!;
        var gallery = profile.IsGallery;
        // The contest takes only a picture made during this visit.
        var fresh = Bytes_File != null;
        var path = CapturePath;
        var request = new ShareRequest(File.Exists(path) ? path : null, ShareSubject, ShareText(profile.ReferralID));
        void Done(ShareResult result)
        {
            Log.Info("Share result: " + result + ", selected app: " + result.App);
            if (result.Succeeded && fresh && gallery) this.PostNotification(ContestEntry);
        }
        if (World.Services.Get<IShareSheet>() is { } sheet) sheet.Share(request, Done);
        else Done(new ShareResult(ShareResultCode.NotShared, ""));
    }

    /// <summary>The share's text: with a referral code, the invitation with the code's link; else the game's page.</summary>
    public static string ShareText(string? referralCode)
    {
        const string invitation = "Your magical garden experience awaits you! Download & Play now!";
        if (string.IsNullOrEmpty(referralCode)) return invitation + "\n" + ShareLinks.GamePage;
        var link = ShareLinks.ReferralPage + "?code=" + Uri.EscapeDataString(referralCode);
        return invitation + "\nJoin and enter my code:\n " + link + " \nto get in-game reward!";
    }
}
