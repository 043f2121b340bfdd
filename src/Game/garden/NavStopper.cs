using Engine;

/// <summary>Counts the plots' tap pauses down to 0, once a frame.</summary>
public class NavStopper : Behaviour
{
    protected override void OnUpdate()
    {
        var dt = World.Time.Delta;
        Flower.navStopper = Flower.navStopper > 0 ? Flower.navStopper - dt : 0;
        FlowerGallery.navStopper = FlowerGallery.navStopper > 0 ? FlowerGallery.navStopper - dt : 0;
    }
}
