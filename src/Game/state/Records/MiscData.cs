using System;

namespace Garden.Gameplay.Model;

/// <summary>Settings kept for a new player; the game only stores them.</summary>
[Serializable]
public class MiscData
{
    public bool NewPlayer = true;
    public bool HasOfflineData;
    public string Language = "eng";
    public int SFX = 100;
    public int BGM = 100;
    public int LogoutTimeStamp;
    public int ClientDataVersion;
    public int music = 1;
    public int sound = 1;
}
