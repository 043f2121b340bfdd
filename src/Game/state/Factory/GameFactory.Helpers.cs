using Engine;
using Engine.UI;
using Tabulor;

namespace Garden.Gameplay.Factory;

public partial class GameFactory
{
    /// <summary>Shows the imbue's icon on the image, or hides the image (keeping its sprite) for no imbue.</summary>
    public void ImbueIcon(ImbuesIdentifier id, Image ImbueIMG)
    {
        if (id == ImbuesIdentifier.None)
        {
            ImbueIMG.Enabled = false;
            return;
        }
        ImbueIMG.Sprite = id.GetRecord()?.Icon;
        ImbueIMG.Enabled = true;
    }

    /// <summary>
    /// Shows (true) or hides (false) the object named <paramref name="tag"/>; the lookup is done once and kept,
    /// an absent result included.
    /// </summary>
    public void ShowGameObject(bool hidden, string tag)
    {
        if (!GameObjCache.TryGetValue(tag, out var found))
            GameObjCache[tag] = found = World.Find(tag);
        if (found is { IsAlive: true }) found.SetActive(hidden);
    }

    /// <summary>A new <typeparamref name="T"/> carrying the base record's two strings.</summary>
    public T GetDeriveClass<T>(BaseClass baseType) where T : BaseClass, new() =>
        new() { item = baseType.item, itemGroup = baseType.itemGroup };
}
