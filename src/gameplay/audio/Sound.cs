namespace _Velocrant.Scripts;

[Serializable]
public class Sound
{
    public SoundName name;
    public AudioClip? clip;
}
