using SteerShot.Engine.Audio;

/// <summary>The projectile's shot sound, played through the character's "Shoot" entry.</summary>
[Serializable]
public class ProjectileAudioComponent
{
    public AudioClip? ShootSfx;
}
