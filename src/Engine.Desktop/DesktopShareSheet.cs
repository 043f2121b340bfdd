using System.Numerics;
using Engine.UI;

namespace Engine.Desktop;

/// <summary>
/// The desktop's share sheet: a panel over the game shows the picture and its text and offers to save them into the
/// player's pictures folder. Saving copies the picture there with the text beside it, says where, and reports
/// <see cref="ShareResultCode.Shared"/>; cancelling, or a save that fails, reports <see cref="ShareResultCode.NotShared"/>.
/// The panel lives in the base scene, in the system's language, above every game canvas.
/// </summary>
public sealed class DesktopShareSheet : IShareSheet
{
    /// <summary>The name the result gives as the chosen target.</summary>
    public const string TargetName = "Pictures folder";
    private const int SortingOrder = 5000;
    private static readonly Color Card = Color.FromBytes(250, 250, 252);
    private static readonly Color Ink = Color.FromBytes(40, 44, 52);
    private static readonly Color Blue = Color.FromBytes(52, 120, 246);
    private static readonly Color Grey = Color.FromBytes(150, 156, 166);

    private readonly World world;
    private readonly Func<string> folder;
    private SceneObject? sheet;

    /// <summary>A sheet over the world that saves into the folder given (the XDG pictures folder by default).</summary>
    public DesktopShareSheet(World world, Func<string>? folder = null)
    {
        this.world = world;
        this.folder = folder ?? PicturesFolder.Resolve;
    }

    /// <summary>Installs a sheet as the world's share sheet.</summary>
    public static DesktopShareSheet Install(World world)
    {
        var sheet = new DesktopShareSheet(world);
        world.Services.Set<IShareSheet>(sheet);
        return sheet;
    }

    /// <summary>True while the panel is shown.</summary>
    public bool IsOpen => SceneObject.Alive(sheet);

    public void Share(ShareRequest request, Action<ShareResult> done)
    {
        // A second request while one is open ends the first as cancelled.
        Cancel();
        var answered = false;
        void Answer(ShareResultCode code)
        {
            if (answered) return;
            answered = true;
            done(new ShareResult(code, code == ShareResultCode.Shared ? TargetName : ""));
        }
        pendingCancel = () => Answer(ShareResultCode.NotShared);
        var texts = Captions.For(DeviceInfo.SystemLanguage());
        var (card, body) = Panel(texts.Title, request);
        var save = ButtonOf(card, "Save", texts.Save, new Vector2(150, -28), Blue);
        var cancel = ButtonOf(card, "Cancel", texts.Cancel, new Vector2(-150, -28), Grey);
        cancel.OnClick.AddListener(() =>
        {
            Close();
            Answer(ShareResultCode.NotShared);
        });
        save.OnClick.AddListener(() =>
        {
            var path = SharedPicture.Save(request, folder(), world.Options.DataFolderName, world.Clock.Now);
            save.Object.SetActive(false);
            cancel.Object.SetActive(false);
            body.Value = path != null ? texts.Saved + "\n" + path : texts.Failed;
            var ok = ButtonOf(card, "Ok", "OK", new Vector2(0, -28), Blue);
            ok.OnClick.AddListener(Close);
            pendingCancel = null;
            Answer(path != null ? ShareResultCode.Shared : ShareResultCode.NotShared);
        });
    }

    private Action? pendingCancel;

    /// <summary>Closes an open panel as cancelled.</summary>
    public void Cancel()
    {
        var cancel = pendingCancel;
        pendingCancel = null;
        Close();
        cancel?.Invoke();
    }

    private void Close()
    {
        if (SceneObject.Alive(sheet)) sheet!.Destroy();
        sheet = null;
    }

    private (SceneObject Card, Text Body) Panel(string title, ShareRequest request)
    {
        sheet = world.CreateObject("Share Sheet", world.Scenes.BaseScene);
        var canvas = sheet.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        var dim = UiFactory.Panel(sheet, "Dim", Vector2.Zero, Color.Black.WithAlpha(0.55f), 0);
        dim.RectTransform.Stretch();
        var card = UiFactory.Panel(dim.Object, "Card", new Vector2(900, 720), Card, 24);
        card.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(900, 720));
        var heading = UiFactory.Label(card.Object, "Title", title, 40, TextAnchor.MiddleCenter);
        heading.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(800, 60));
        heading.Color = Ink;
        heading.Bold = true;
        if (request.FilePath is { } file && File.Exists(file))
        {
            var picture = UiFactory.Rect(card.Object, "Picture", new Vector2(640, 360)).Object.AddComponent<RawImage>();
            picture.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 116), new Vector2(640, 360));
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            picture.LoadFile(file);
        }
        var body = UiFactory.Label(card.Object, "Text", request.Text, 22, TextAnchor.MiddleCenter);
        body.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 490), new Vector2(820, 110));
        body.Color = Ink;
        body.Wrap = true;
        body.RaycastTarget = false;
        return (card.Object, body);
    }

    private static Button ButtonOf(SceneObject card, string name, string label, Vector2 at, Color colour)
    {
        var button = UiFactory.Button(card, name, label, new Vector2(260, 70));
        button.RectTransform.Place(new Vector2(0.5f, 1), at, new Vector2(260, 70));
        button.Object.GetComponent<Image>()!.Color = colour;
        return button;
    }

    /// <summary>The panel's captions in a system language.</summary>
    internal readonly record struct Captions(string Title, string Save, string Cancel, string Saved, string Failed)
    {
        public static Captions For(SystemLanguage language) => language switch
        {
            SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional =>
                new("分享图片", "保存到图片", "取消", "已保存到：", "无法保存图片。"),
            SystemLanguage.Spanish => new("Compartir imagen", "Guardar en Imágenes", "Cancelar", "Guardada en:", "No se pudo guardar la imagen."),
            _ => new("Share picture", "Save to Pictures", "Cancel", "Saved to:", "The picture could not be saved."),
        };
    }
}
