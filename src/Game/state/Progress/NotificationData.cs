using System;

namespace Garden.Gameplay.Model;

/// <summary>The push service's answer to a posted notification.</summary>
[Serializable]
public class NotificationData
{
    public string? id;
    public int recipients;
    public string? external_id;
}
