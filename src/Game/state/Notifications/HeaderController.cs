/// <summary>Notification names handled by the header bar.</summary>
public partial class HeaderController
{
    /// <summary>Redraws the currencies, level and read-outs from the profile.</summary>
    public const string Update = "HeaderController.Update";
}
