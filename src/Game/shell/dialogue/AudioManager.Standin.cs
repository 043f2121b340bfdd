using Engine;

// Stands in for the sound manager of the application shell until it is on main; removed then.
public partial class AudioManager : Behaviour
{
    public static AudioManager? instance;
    public void PlaySFX(string name) { }
    public void PlayBGM(string name) { }
}
