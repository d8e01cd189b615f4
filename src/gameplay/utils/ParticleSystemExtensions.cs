using System.Collections;
using Quorvanta;

/// <summary>Calls back once a particle system and its children have no particle left alive.</summary>
public static class ParticleSystemExtensions
{
    public static void OnComplete(this ParticleSystem? particleSystem, Action? callback)
    {
        if (particleSystem == null)
        {
            Debug.LogWarning("ParticleSystem is null!");
            return;
        }
        if (!particleSystem.gameObject.activeInHierarchy)
        {
            Debug.LogWarning("ParticleSystem is not active in hierarchy!");
            return;
        }
        // Without a script of its own on the object the wait runs on the framework's routine host, so the callback still comes.
        Behaviour host = particleSystem.GetComponents<Behaviour>().FirstOrDefault(IsScript) ?? RoutineRunner.Global;
        host.StartCoroutine(WaitForCompletion(particleSystem, callback));
    }

    public static IEnumerator WaitForCompletion(this ParticleSystem particleSystem, Action? callback)
    {
        while (particleSystem != null && particleSystem.IsAlive(true)) yield return null;
        callback?.Invoke();
    }

    private static bool IsScript(Behaviour behaviour) => behaviour.GetType().Assembly != typeof(Behaviour).Assembly;
}
