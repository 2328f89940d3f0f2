/// <summary>What <see cref="EventID.ChangeSfxState"/> and <see cref="EventID.ChangeMusicState"/> carry: 1 on, 0 off.</summary>
public class AudioStateInfo
{
    public int State;

    public AudioStateInfo(int state) => State = state;
}
