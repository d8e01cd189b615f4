namespace Quorvanta.Pathing;

/// <summary>
/// Moves over the one-way graph toward a target node one segment at a time, searching a new path at every node it
/// reaches (and again whenever the node it heads for changes), and keeps its distance from the movers ahead of it
/// on the same segment: its head may not reach their tails.
/// </summary>
public class NodeMover : SimpleMover
{
    /// <summary>(head length, tail length): how far the mover reaches ahead of its position and behind it.</summary>
    public Vector2 length = new(0.2f, 0.8f);

    /// <summary>Ignores other movers: rides no segment and never pauses for spacing.</summary>
    public bool passThrough;

    /// <summary>Without a path from the node it stands at, starts from that node's <see cref="OWNodeReplacement"/> instead.</summary>
    public bool smartMoveOnNoPath;

    private Coroutine? _continueRoutine;
    private (OWNode?, OWNode?) _currSegment;
    private MoveParams? _currSegmentMoveParam;
    private readonly MoveParams _cachedNodeToDirectMoveParams = new();
    private readonly Action _retry;
    private readonly Action _onCurrSegmentMoved;
    private readonly Action _onCurrSegmentKilled;

    public NodeMover()
    {
        _retry = RetryCurrentNodeMove;
        _onCurrSegmentMoved = _OnCurrSegmentMoved;
        _onCurrSegmentKilled = _OnCurrSegmentKilled;
    }

    public OWNode? CurrFrom { get; private set; }

    /// <summary>The last node reached, the start node at first.</summary>
    public OWNode? LastAt { get; private set; }

    public OWNode? CurrTo { get; private set; }

    public MoveParams? CurrParams { get; private set; }

    public List<OWNode> ListeningNodes { get; } = new();

    public int SegmentsCompleted { get; private set; }

    /// <summary>A copy of the last path found, start node first.</summary>
    public List<OWNode> LatestPath { get; } = new();

    public (OWNode?, OWNode?) LatestSegment { get; private set; }

    /// <summary>Finished segments the mover's tail may still cover.</summary>
    public List<(OWNode?, OWNode?)> PrevSegments { get; } = new();

    /// <summary>Paused because the mover ahead is too close.</summary>
    public bool ChainPaused { get; private set; }

    public bool IsWaitingForPathRetry => _continueRoutine is not null;

    /// <summary>Travels from <paramref name="from"/> to <paramref name="to"/>; the first segment starts where the mover stands.</summary>
    public void MoveNodes(OWNode from, OWNode to, MoveParams? moveParams = null)
    {
        moveParams ??= new MoveParams();
        CurrFrom = LastAt = from;
        CurrTo = to;
        CurrParams = moveParams;
        _ContinueNodeMove(moveParams);
    }

    public void MoveToNode(OWNode node, SimpleMover.MoveParams? moveParams = null) => MoveTo(node.transform.position, moveParams);

    /// <summary>A straight move to the nearest place on the group's segments, or to the group's object without any.</summary>
    public void MoveToGroup(OWNodeGroup group, out (OWNode, OWNode) segment, out float factor, SimpleMover.MoveParams? moveParams = null)
    {
        bool found = group.GetNearestPoint(transform.position, out Vector3 nearest, out segment, out factor);
        MoveTo(found ? nearest : group.transform.position, moveParams);
    }

    public void SnapToGroup(OWNodeGroup group)
    {
        OWNode? nearest = group.GetNearestNode(transform.position);
        if (nearest) SnapToNode(nearest);
    }

    public void SnapToNode(OWNode? node)
    {
        LastAt = node;
        if (node) transform.position = node!.transform.position;
    }

    public void ClearLastAt() => LastAt = null;

    public override void Stop()
    {
        ClearMove();
        CurrFrom = null;
        CurrTo = null;
        StopRetry();
        StopListeningAll();
    }

    /// <summary>Drops the running segment and plans again from the last node reached.</summary>
    public void RetryCurrentNodeMove()
    {
        if (!CurrTo || !LastAt) return;
        ClearMove();
        _ContinueNodeMove(CurrParams);
    }

    public float GetDistanceFromPrevSegment((OWNode?, OWNode?) segment) =>
        Math.Max(CurrentDistance, Vector3.Distance(transform.position, segment.Item2!.transform.position));

    protected override void Update()
    {
        base.Update();
        for (int i = PrevSegments.Count - 1; i >= 0; i--)
        {
            (OWNode?, OWNode?) segment = PrevSegments[i];
            if (segment.Item2 && GetDistanceFromPrevSegment(segment) < length.y) continue;
            PrevSegments.RemoveAt(i);
            NodeMoverUtils.RideOff(this, segment);
        }
        if (passThrough || !LatestSegment.Item1 || !LatestSegment.Item2) return;
        if (IsBlocked())
        {
            if (ChainPaused) return;
            ChainPaused = true;
            PauseMove();
        }
        else if (ChainPaused)
        {
            ChainPaused = false;
            ResumeMove();
        }
    }

    public void _ContinueNodeMove(MoveParams? moveParams)
    {
        if (!isActiveAndEnabled || !LastAt || !CurrTo) return;
        StopRetry();
        List<OWNode> path = PathFindings.GetCachedList<OWNode>();
        bool found = NodeMoverUtils.FindPath(LastAt!, CurrTo!, path) && path.Count > 0;
        if (!found && smartMoveOnNoPath && LastAt!.GetComponent<OWNodeReplacement>() is { } replacement && replacement.node)
        {
            found = NodeMoverUtils.FindPath(replacement.node!, CurrTo!, path) && path.Count > 0;
        }
        (OWNode?, OWNode?) segment = default;
        if (found)
        {
            segment = (path[0], path.GetClamped(1));
            LatestPath.Clear();
            LatestPath.AddRange(path);
        }
        if (!found || !segment.Item1 || !segment.Item2)
        {
            _currSegmentMoveParam = moveParams;
            _continueRoutine = this.TWLEWait(null, RetryAfterFrame);
            return;
        }
        Listen(segment.Item2!);
        if (!passThrough) NodeMoverUtils.RideOn(this, segment);
        LatestSegment = segment;
        Action? onStart = moveParams?.onStart;
        if (moveParams is not null) moveParams.onStart = null;
        _currSegmentMoveParam = moveParams;
        _currSegment = segment;
        MoveParams direct = _cachedNodeToDirectMoveParams;
        direct.label = moveParams?.label;
        direct.onStart = onStart;
        direct.onKill = _onCurrSegmentKilled;
        direct.onComplete = _onCurrSegmentMoved;
        MoveTo(segment.Item2!.transform.position, direct);
    }

    private void RetryAfterFrame()
    {
        _continueRoutine = null;
        _ContinueNodeMove(_currSegmentMoveParam);
    }

    private void _OnCurrSegmentMoved() => _OnSegmentMoved(_currSegmentMoveParam);

    private void _OnCurrSegmentKilled() => _OnSegmentKilled(_currSegment, _currSegmentMoveParam);

    private void _OnSegmentMoved(MoveParams? moveParams)
    {
        OWNode? reached = LatestSegment.Item2;
        StopListening(reached);
        SegmentsCompleted++;
        if (!PrevSegments.Contains(LatestSegment)) PrevSegments.Add(LatestSegment);
        LastAt = reached;
        CurrentDistance = 0f;
        if (moveParams?.onSegmentCompleted?.Invoke(LatestSegment) == true) return;
        if (LastAt != CurrTo)
        {
            _ContinueNodeMove(moveParams);
            return;
        }
        StopListeningAll();
        moveParams?.InvokeComplete();
    }

    /// <summary>A segment left unfinished raises the node move's kill.</summary>
    private void _OnSegmentKilled((OWNode?, OWNode?) segment, MoveParams? moveParams)
    {
        StopListening(segment.Item2);
        if (moveParams is not null && segment.Item2 != LastAt) moveParams.InvokeKill();
    }

    /// <summary>Whether the head would reach the tail of a mover ahead on this segment, or of one just gone from it.</summary>
    private bool IsBlocked()
    {
        List<NodeMover>? riders = NodeMoverUtils.GetRiders(LatestSegment);
        if (riders is null) return false;
        float head = CurrentDistance + length.x;
        foreach (NodeMover rider in riders)
        {
            if (rider == this || !rider) continue;
            if (rider.LatestSegment == LatestSegment && IsBehind(rider))
            {
                if (head >= rider.CurrentDistance - rider.length.y) return true;
            }
            else if (rider.PrevSegments.Contains(LatestSegment))
            {
                if (head >= CurrentLength + rider.GetDistanceFromPrevSegment(LatestSegment) - rider.length.y) return true;
            }
        }
        return false;
    }

    private bool IsBehind(NodeMover other) =>
        CurrentDistance < other.CurrentDistance
        || (CurrentDistance == other.CurrentDistance && transform.GetSiblingIndex() < other.transform.GetSiblingIndex());

    private void Listen(OWNode node)
    {
        node.OnChanged -= _retry;
        node.OnChanged += _retry;
        if (!ListeningNodes.Contains(node)) ListeningNodes.Add(node);
    }

    private void StopListening(OWNode? node)
    {
        if (node is null) return;
        node.OnChanged -= _retry;
        ListeningNodes.Remove(node);
    }

    private void StopListeningAll()
    {
        foreach (OWNode node in ListeningNodes) node.OnChanged -= _retry;
        ListeningNodes.Clear();
    }

    private void StopRetry()
    {
        if (_continueRoutine is null) return;
        StopCoroutine(_continueRoutine);
        _continueRoutine = null;
    }

    /// <summary>A node move's parameters; of the inherited ones it uses the label and the start, complete and kill callbacks.</summary>
    public new class MoveParams : SimpleMover.MoveParams
    {
        /// <summary>Called with each finished segment; true ends the node move at that node.</summary>
        public Func<(OWNode?, OWNode?), bool>? onSegmentCompleted;
    }
}
