using Engine;

/// <summary>
/// Schedules the player's reminder notifications. Until the push service is built it schedules nothing.
/// </summary>
public class OneSignalManager : Behaviour
{
    public static OneSignalManager? instance;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Asks for the "the well is full" reminder in this many seconds.</summary>
    public virtual void SendWellReminder(int delaySeconds) { }

    /// <summary>Asks for the "your flowers need you" reminder in this many seconds.</summary>
    public virtual void SendFlowerHealthReminder(int delaySeconds) { }
}
