using System;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>Whether one feature of the feature sheet is unlocked for the player.</summary>
[Serializable]
public class FeatureData
{
    public FeatureIdentifier Feature;
    public bool IsUnlocked;
}
