/// <summary>Plays a clip beside a particle effect, after a delay, and cuts it off when the effect stops.</summary>
public class SoundExecutePlay : Behaviour
{
    public float delayTime;
    public AudioClip? soundFile;
    public float playTime;
    public ParticleSystem? particleSystem;
    public SceneObject? audioObject;
    public AudioSource? audioSource;
    public bool playing;

    protected override void Update()
    {
        // The lookup is repeated each frame until a particle system is found; a missing one is
        // treated like a stopped effect.
        if (!particleSystem.IsAlive()) particleSystem = GetComponent<ParticleSystem>();
        if (!particleSystem.IsAlive() || !particleSystem.isPlaying)
        {
            // Clearing the timer makes the next run of the effect wait the full delay again.
            playTime = 0f;
            playing = false;
            if (audioObject.IsAlive())
            {
                Objects.DestroyImmediate(audioObject);
                audioObject = null;
                audioSource = null;
            }
            return;
        }
        // The time is added after this test, so even a delay of 0 fails in the first frame (0 > 0)
        // and the clip starts a frame later. The flag stays up after the clip ends, giving one
        // sound per run.
        if (playTime > delayTime && !playing && soundFile is not null)
        {
            if (!audioObject.IsAlive())
            {
                audioObject = new SceneObject("sound", transform);
                audioSource = audioObject.AddComponent<AudioSource>();
                audioSource.playOnAwake = false;
            }
            audioSource!.clip = soundFile;
            audioSource.Play();
            playing = true;
        }
        playTime += Time.deltaTime;
    }
}
