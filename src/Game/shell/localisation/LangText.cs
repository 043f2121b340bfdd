using Common.Notifications;
using Engine;
using Engine.UI;

/// <summary>Shows the text of its key in the current language on the text element of its object, refreshed on "LangText.Update".</summary>
public class LangText : Behaviour
{
    /// <summary>Asks every shown label to look its text up again.</summary>
    public const string Update = "LangText.Update";

    /// <summary>The key of the shown text as authored; blanks are allowed.</summary>
    public string Identifier = "";
    public Text? Text;

    private System.Action<object?, object?>? onUpdate;

    protected override void OnCreate() => Text = GetComponent<Text>();

    protected override void OnEnable()
    {
        onUpdate ??= OnUpdate;
        this.AddObserver(onUpdate, Update);
        Show();
    }

    protected override void OnDisable() => this.RemoveObserver(onUpdate, Update);

    public void OnUpdate(object? sender, object? args) => Show();

    private void Show()
    {
        if (Text == null) return;
        var key = Identifier.Replace(" ", "");
        Text.Value = Dictionary.i?.Res(key) ?? key;
    }
}
