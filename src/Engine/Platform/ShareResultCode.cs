namespace Engine;

/// <summary>How a share ended.</summary>
public enum ShareResultCode
{
    /// <summary>The platform could not tell.</summary>
    Unknown,
    /// <summary>The player sent or saved it.</summary>
    Shared,
    /// <summary>The player cancelled, or sending failed.</summary>
    NotShared,
}
