/// <summary>The player's data root: one data object per capability, made in a fixed order.</summary>
public class Player
{
    public PlayerController Controller;
    public PlayerMove Move;
    public PlayerAnimation Animation;
    public PlayerCollision Collision;
    public PlayerJump Jump;
    public PlayerFly Fly;
    public PlayerClimb Climb;
    public PlayerSwim Swim;
    public PlayerWon Won;
    public PlayerDied Died;
    public PlayerVisual Visual;
    public PlayerVehicle Vehicle;
    public PlayerRotate Rotate;
    public PlayerShift Shift;
    public PlayerDoubleJump DoubleJump;
    public PlayerStamina Stamina;
    public PlayerSpeed Speed;
    public PlayerSlide Slide;
    public PlayerShied Shied;
    public PlayerView? View;
    public PlayerProfile PlayerProfile;

    /// <summary>Capabilities that read through the player in their constructors see only what is made before them.</summary>
    public Player(PlayerController controller)
    {
        PlayerProfile = new PlayerProfile();
        Controller = controller;
        Move = new PlayerMove(this);
        Animation = new PlayerAnimation(this);
        Jump = new PlayerJump(this) { GroundSphereRadius = 0.5f };
        Swim = new PlayerSwim(this);
        Collision = new PlayerCollision(this);
        Climb = new PlayerClimb(this);
        Won = new PlayerWon(this);
        Died = new PlayerDied(this);
        Visual = new PlayerVisual(this);
        Vehicle = new PlayerVehicle(this);
        Fly = new PlayerFly(this);
        Rotate = new PlayerRotate(this);
        Shift = new PlayerShift(this);
        DoubleJump = new PlayerDoubleJump(this);
        Slide = new PlayerSlide(this);
        Stamina = new PlayerStamina(this);
        Speed = new PlayerSpeed(this);
        Shied = new PlayerShied(this);
    }

    public Player Self => this;

    public FloatingJoystick? Joystick => Controller.Joystick;

    public Camera? Camera => Controller.CameraController?.Camera;

    public void SetView(PlayerView view) => View = view;

    public void BoostPetAmountChanged()
    {
        Stamina.UpdateBoostPetAmount();
        Speed.UpdateBoostPetAmount();
    }
}
