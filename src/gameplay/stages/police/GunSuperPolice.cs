using System.Collections;

/// <summary>A gun of the super police zone: once started, its fire shows for 2 s and hides for 3 s, over and over.</summary>
public class GunSuperPolice : Behaviour
{
    private const float FireOn = 2f;
    private const float FireOff = 3f;

    public GameObject? fire;

    public void Fire() => StartCoroutine(FireLoop());

    private IEnumerator FireLoop()
    {
        while (true)
        {
            if (fire != null) fire.SetActive(true);
            yield return new WaitForSeconds(FireOn);
            if (fire != null) fire.SetActive(false);
            yield return new WaitForSeconds(FireOff);
        }
    }
}
