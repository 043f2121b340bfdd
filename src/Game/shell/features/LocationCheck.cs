using Engine;
using Garden.Gameplay.Model;
using Tabulor;

/// <summary>Guards a place: entering it while its feature is locked plays the "locked" conversation, which sends the player back.</summary>
public class LocationCheck : Behaviour
{
    public FeatureIdentifier feature;

    protected override void OnStart()
    {
        if (GameData.GetFeatureStatus(feature)) return;
        DialogueManager.Open(World, DialogueManager.DialogueLocation.TUTORIAL, DialogueManager.LockedID);
    }
}
