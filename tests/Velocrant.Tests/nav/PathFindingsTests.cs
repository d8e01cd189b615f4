/*
 * Tests the path searches of PathFindings over small directed graphs written as strings. Graph
 * turns rows of letters into nodes, a search fills a list passed by reference, and Names joins
 * that list into a word such as "sag", so a route can be compared at a glance. The tests cover
 * cost, ties, heuristics and missing results, then the reuse of search state. That state is shared
 * per type, which is why a search nested in another over the same node type is refused and why the
 * cached containers come back empty.
 */
using Quorvanta;

namespace Velocrant.Tests.Nav;

public class PathFindingsTests
{
    /// <summary>
    /// Compared by reference, as it defines no equality of its own: two nodes of the same name are
    /// different nodes.
    /// </summary>
    private sealed class Node(string name)
    {
        public readonly string name = name;
        public readonly List<Node> links = new();

        public override string ToString() => name;
    }

    /// <summary>
    /// A separate type, so that a nested search can run over something other than Node.
    /// </summary>
    private sealed class OtherNode
    {
        public readonly List<OtherNode> links = new();
    }

    private static readonly Func<Node, List<Node>> Links = n => n.links;

    /// <summary>Nodes by name, each linked one way to the names that follow its colon: "a:bc".</summary>
    private static Dictionary<string, Node> Graph(params string[] rows)
    {
        var nodes = new Dictionary<string, Node>();
        // Creates a node at its first mention, whether as a start or as a target, so rows may name
        // nodes that come later. A node without a row of its own simply has no links.
        Node Get(string n) => nodes.TryGetValue(n, out Node? node) ? node : nodes[n] = new Node(n);
        foreach (string row in rows)
        {
            string[] parts = row.Split(':');
            Node from = Get(parts[0]);
            // Links keep the order of the letters, and the test of equal routes depends on that.
            foreach (char to in parts[1]) from.links.Add(Get(to.ToString()));
        }
        return nodes;
    }

    private static string Names(List<Node>? path) => string.Concat(path!.Select(n => n.name));

    [Fact]
    public void A_start_that_is_the_goal_is_a_path_of_itself_and_an_unreachable_goal_empties_the_result()
    {
        Dictionary<string, Node> g = Graph("a:b", "b:a", "c:a");
        // The list starts out with a stale entry, to show that a search replaces what it finds
        // there and also clears it on failure. Node c links to a, but nothing links to c.
        List<Node>? result = [g["c"]];
        Assert.True(PathFindings.AStar(g["a"], g["a"], Links, null, null, ref result));
        Assert.Equal("a", Names(result));
        Assert.False(PathFindings.AStar(g["a"], g["c"], Links, null, null, ref result));
        Assert.Empty(result!);
    }

    [Fact]
    public void Without_a_cost_the_fewest_steps_win_and_with_one_the_cheapest_route()
    {
        Dictionary<string, Node> g = Graph("s:ab", "a:g", "b:c", "c:g");
        List<Node>? result = new();
        Assert.True(PathFindings.AStar(g["s"], g["g"], Links, null, null, ref result));
        Assert.Equal("sag", Names(result));
        // Leaving a now costs 10, so s-a-g comes to 1 + 10 = 11 while s-b-c-g costs 3.
        Assert.True(PathFindings.AStar(g["s"], g["g"], Links, (from, to) => from.name == "a" ? 10f : 1f, null, ref result));
        Assert.Equal("sbcg", Names(result));
    }

    [Fact]
    public void Of_two_routes_of_equal_cost_the_one_queued_first_wins()
    {
        Dictionary<string, Node> g = Graph("s:ab", "a:g", "b:g");
        List<Node>? result = new();
        Assert.True(PathFindings.AStar(g["s"], g["g"], Links, null, null, ref result));
        Assert.Equal("sag", Names(result));
        // Turning the links round puts b in the queue before a, and the other route of the same
        // cost wins.
        g["s"].links.Reverse();
        Assert.True(PathFindings.AStar(g["s"], g["g"], Links, null, null, ref result));
        Assert.Equal("sbg", Names(result));
    }

    [Fact]
    public void A_heuristic_steers_the_search_and_an_overestimating_one_may_miss_the_cheapest_route()
    {
        // s-a-g costs 2, s-b-c-g costs 3; a heuristic that calls a far away makes the longer route come first.
        Dictionary<string, Node> g = Graph("s:ab", "a:g", "b:c", "c:g");
        List<Node>? result = new();
        // With the heuristic, a waits at 1 + 10 = 11, while b, c and g are taken at 1, 2 and 3, so
        // the goal is reached before a is looked at.
        Assert.True(PathFindings.AStar(g["s"], g["g"], Links, null, (n, goal) => n.name == "a" ? 10f : 0f, ref result));
        Assert.Equal("sbcg", Names(result));
    }

    [Fact]
    public void Without_a_result_list_a_reachable_goal_is_still_found_and_only_the_very_goal_object_stops_the_search()
    {
        Dictionary<string, Node> g = Graph("a:b", "b:c");
        List<Node>? none = null;
        Assert.True(PathFindings.AStar(g["a"], g["c"], Links, null, null, ref none));
        Assert.Null(none);
        List<Node>? result = new();
        // A new node named c is not the goal in the graph, so the search fails. ShortestPath takes
        // a condition instead of an object and can match by name.
        Assert.False(PathFindings.AStar(g["a"], new Node("c"), Links, null, null, ref result));
        Assert.True(PathFindings.ShortestPath(g["a"], n => n.name == "c", Links, null, null, ref result));
        Assert.Equal("abc", Names(result));
    }

    [Fact]
    public void The_cached_a_star_reuses_itself_for_search_after_search()
    {
        Dictionary<string, Node> g = Graph("a:bd", "b:c", "d:c");
        var search = new PathFindings.AStarCached<Node>();
        List<Node>? result = new();
        Assert.True(search.AStar_NonAlloc(g["a"], g["c"], Links, null, null, ref result));
        Assert.Equal("abc", Names(result));
        // The second search runs on the same instance with another goal, so anything left over
        // from the first would show up in its route.
        Assert.True(search.AStar_NonAlloc(g["a"], g["d"], Links, null, (n, goal) => 0f, ref result));
        Assert.Equal("ad", Names(result));
    }

    [Fact]
    public void A_search_started_inside_a_running_search_of_the_same_node_type_is_refused_with_an_error()
    {
        using var log = new LogCapture();
        Dictionary<string, Node> g = Graph("a:b", "b:c");
        var inner = new PathFindings.AStarCached<Node>();
        bool? nestedFound = null;
        List<Node>? nestedResult = [g["a"]];
        bool otherTypeFound = false;
        List<Node> Neighbours(Node n)
        {
            // Runs the nested searches just once, while the outer search expands b; the null check
            // keeps later calls from starting them again.
            if (n.name == "b" && nestedFound is null)
            {
                // Same node type as the running search, so it returns false and empties its list,
                // even though b can be reached from a.
                nestedFound = inner.AStar_NonAlloc(g["a"], g["b"], Links, null, null, ref nestedResult);
                var other = new OtherNode();
                other.links.Add(new OtherNode());
                List<OtherNode>? otherResult = null;
                // The search over OtherNode is allowed in the same place, since the refusal
                // applies per node type.
                otherTypeFound = PathFindings.AStar(other, other.links[0], o => o.links, null, null, ref otherResult);
            }
            return n.links;
        }

        List<Node>? result = new();
        Assert.True(inner.AStar_NonAlloc(g["a"], g["c"], Neighbours, null, null, ref result));
        // The outer search must finish with its own route, untouched by the refused one.
        Assert.Equal("abc", Names(result));
        Assert.False(nestedFound);
        Assert.Empty(nestedResult!);
        Assert.True(otherTypeFound);
        Assert.Contains(log.Errors, e => e.Contains("path search over Node") && e.Contains("refused"));
        // The refusal leaves the node type free for the next search.
        Assert.True(PathFindings.AStar(g["b"], g["c"], Links, null, null, ref result));
    }

    [Fact]
    public void The_cached_containers_are_shared_per_type_and_handed_out_empty()
    {
        List<int> list = PathFindings.GetCachedList<int>();
        list.Add(3);
        // Each call returns the same list and clears it first, so the 3 added above is gone. A
        // caller therefore loses its contents as soon as the list of that type is requested again.
        Assert.Same(list, PathFindings.GetCachedList<int>());
        Assert.Empty(list);
        Dictionary<int, string> map = PathFindings.GetDictionary<int, string>();
        map[1] = "x";
        Assert.Same(map, PathFindings.GetDictionary<int, string>());
        Assert.Empty(map);
        // Dictionaries are shared per pair of key and value type, so another value type gets a
        // dictionary of its own.
        Assert.NotSame(map, PathFindings.GetDictionary<int, object>());
        var queue = PathFindings.GetPriorityQueue<string>();
        queue.Enqueue("x", 1);
        Assert.True(PathFindings.GetPriorityQueue<string>().IsEmpty);
    }
}
