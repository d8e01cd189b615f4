using System.Collections;

/// <summary>The camera that frames one pet from behind and above, as the egg reveal shows a hatched pet.</summary>
public class PetCameraController : Behaviour
{
    public Camera? cameraUIPet;
    public float lookAtDistance = 5f;
    public float lookAtHeight = 2f;
    public float rotationSpeed = 2f;

    private readonly Dictionary<Transform, Coroutine> _follows = new();

    public void ShowCamera(bool show)
    {
        if (cameraUIPet != null) cameraUIPet.gameObject.SetActive(show);
    }

    public void LootPet(Transform? pet)
    {
        if (cameraUIPet == null)
        {
            Debug.LogError("Camera UI Pet is not assigned!");
            return;
        }
        if (pet == null)
        {
            Debug.LogError("Pet Transform is null!");
            return;
        }
        ShowCamera(true);
        Frame(pet, Vector3.back, lookAtDistance, lookAtHeight);
    }

    public void LootPetAdvanced(Transform? pet, float distance, float height, float angleOffset)
    {
        if (cameraUIPet == null || pet == null)
        {
            Debug.LogError("Camera or Pet Transform is null!");
            return;
        }
        Frame(pet, Quaternion.AngleAxis(angleOffset, Vector3.up) * Vector3.back, distance, height);
    }

    public void FollowPet(Transform pet)
    {
        StopFollowPet(pet);
        _follows[pet] = StartCoroutine(FollowRoutine(pet));
    }

    public void StopFollowPet(Transform pet)
    {
        if (!_follows.Remove(pet, out Coroutine? routine)) return;
        if (routine != null) StopCoroutine(routine);
    }

    public IEnumerator SmoothLookAt(Quaternion targetRotation)
    {
        if (cameraUIPet == null) yield break;
        Transform view = cameraUIPet.transform;
        Quaternion start = view.rotation;
        float elapsed = 0f;
        while (elapsed < 1f)
        {
            view.rotation = Quaternion.Slerp(start, targetRotation, Mathf.Min(1f, elapsed * rotationSpeed));
            elapsed += Time.deltaTime;
            yield return null;
        }
        view.rotation = targetRotation;
    }

    private IEnumerator FollowRoutine(Transform pet)
    {
        // A destroyed pet compares equal to null but still keys its entry.
        Transform key = pet;
        while (pet != null)
        {
            LootPet(pet);
            yield return new WaitForSeconds(0.1f);
        }
        _follows.Remove(key);
    }

    private void Frame(Transform pet, Vector3 offset, float distance, float height)
    {
        Transform view = cameraUIPet!.transform;
        Vector3 target = pet.position;
        view.position = target + offset * distance + Vector3.up * height;
        Vector3 look = (target - view.position).normalized;
        if (look.sqrMagnitude > 0f) view.rotation = Quaternion.LookRotation(look, Vector3.up);
    }
}
