using Quorvanta;

/// <summary>Relays what the player's body touches to the collision data object; trigger stays are not relayed.</summary>
public class PlayerCollisionView : View<PlayerCollision>
{
    public CollisionDetector? collisionDetector;

    protected override void OnSetup()
    {
        base.OnSetup();
        if (collisionDetector == null) return;
        collisionDetector.CollisionEnterCallback += CollisionDetector_CollisionEnterCallback;
        collisionDetector.CollisionStayCallback += CollisionDetector_CollisionStayCallback;
        collisionDetector.CollisionExitCallback += CollisionDetector_CollisionExitCallback;
        collisionDetector.TriggerEnterCallback += CollisionDetector_TriggerEnterCallback;
        collisionDetector.TriggerExitCallback += CollisionDetector_TriggerExitCallback;
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        if (collisionDetector == null) return;
        collisionDetector.CollisionEnterCallback -= CollisionDetector_CollisionEnterCallback;
        collisionDetector.CollisionStayCallback -= CollisionDetector_CollisionStayCallback;
        collisionDetector.CollisionExitCallback -= CollisionDetector_CollisionExitCallback;
        collisionDetector.TriggerEnterCallback -= CollisionDetector_TriggerEnterCallback;
        collisionDetector.TriggerExitCallback -= CollisionDetector_TriggerExitCallback;
    }

    private void CollisionDetector_CollisionEnterCallback(Collision collision, Transform source) => Data.InvokeOnEnterCollision(collision, source);

    private void CollisionDetector_CollisionStayCallback(Collision collision, Transform source) => Data.InvokeOnStayCollision(collision, source);

    private void CollisionDetector_CollisionExitCallback(Collision collision, Transform source) => Data.InvokeOnExitCollision(collision, source);

    private void CollisionDetector_TriggerEnterCallback(Collider other, Transform source) => Data.InvokeOnEnterTrigger(other, source);

    private void CollisionDetector_TriggerExitCallback(Collider other, Transform source) => Data.InvokeOnExitTrigger(other, source);
}
