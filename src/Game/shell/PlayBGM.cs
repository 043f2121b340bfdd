using Engine;

/// <summary>A marker on music objects of the scene data; it does nothing.</summary>
public class PlayBGM : Behaviour
{
}
