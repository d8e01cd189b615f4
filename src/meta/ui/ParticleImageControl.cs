namespace _Velocrant.Scripts.UI;

/// <summary>The HUD's coin-fly effect.</summary>
public class ParticleImageControl : Behaviour
{
}
