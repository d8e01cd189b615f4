/// <summary>
/// A police zone: while a player is inside, every officer hunts the first player who entered; when the zone empties,
/// or after a kill, the squad turns to its centre and walks back to its posts.
/// </summary>
public class PlanePolice : PlayerZoneController
{
    public List<Police> policeList = [];

    /// <summary>One post per officer, in the same order; decides how many officers the zone takes charge of.</summary>
    public List<Transform> ReturnPoint = [];

    public List<Transform> players = [];

    protected override void OnEnable() => FillReturnPoint();

    protected virtual void OnTriggerEntered(Collider other)
    {
    }

    protected virtual void OnTriggerExited(Collider other)
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        OnTriggerEntered(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        base.OnTriggerExit(other);
        OnTriggerExited(other);
    }

    protected override void OnPlayerEnter(PlayerView view)
    {
        base.OnPlayerEnter(view);
        if (!players.Contains(view.transform)) players.Add(view.transform);
        FindPlayers();
    }

    protected override void OnPlayerExit(PlayerView view)
    {
        base.OnPlayerExit(view);
        players.Remove(view.transform);
        FindPlayers();
    }

    public void FindPlayers()
    {
        foreach (Police police in policeList)
        {
            if (players.Count == 0)
            {
                ReturnPointAllPolice();
                return;
            }
            if (police == null) continue;
            PlayerView? view = players[0] == null ? null : players[0].GetComponent<PlayerView>();
            if (view == null) continue;
            police.SetTarget(view.transform);
            police.FindPlayer();
        }
    }

    public void ReturnPointAllPolice()
    {
        foreach (Police police in policeList)
        {
            if (police == null) continue;
            police.SetTarget(null);
            police.Return();
        }
        LookAtCenter();
    }

    /// <summary>Every officer turns, upright, to the mean position of the squad.</summary>
    public void LookAtCenter()
    {
        Vector3 sum = Vector3.zero;
        int count = 0;
        foreach (Police police in policeList)
        {
            if (police == null) continue;
            sum += police.transform.position;
            count++;
        }
        if (count == 0) return;
        Vector3 centre = sum / count;
        foreach (Police police in policeList)
        {
            if (police == null) continue;
            Transform officer = police.transform;
            officer.LookAt(new Vector3(centre.x, officer.position.y, centre.z));
        }
    }

    public void RemovePlayer(Transform playerTransform)
    {
        players.Remove(playerTransform);
        FindPlayers();
    }

    private void FillReturnPoint()
    {
        int count = Math.Min(ReturnPoint.Count, policeList.Count);
        if (ReturnPoint.Count > policeList.Count)
        {
            Debug.LogError($"Police zone {name}: {ReturnPoint.Count} return points for {policeList.Count} officers; the points without an officer are left out", this);
        }
        for (int i = 0; i < count; i++)
        {
            if (policeList[i] == null) continue;
            policeList[i].SetReturnPoint(ReturnPoint[i]);
            policeList[i].InitializeBot(this);
        }
        LookAtCenter();
    }
}
