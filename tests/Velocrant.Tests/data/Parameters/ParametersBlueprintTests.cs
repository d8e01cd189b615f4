using System.Text.RegularExpressions;
using Quorvanta;
using Quorvanta.DataArchitecture;

namespace Velocrant.Tests.Data.Parameters;

public class ParametersBlueprintTests : DataTest
{
    private static ParametersBlueprintEntry Node(string? label, string guid, ParameterType type = ParameterType.Value, float constant = 0, params string[] references) =>
        new() { label = label, guid = guid, type = type, constant = constant, references = [.. references] };

    private static ParametersBlueprint Blueprint(params ParametersBlueprintEntry[] entries)
    {
        var blueprint = DataAsset.CreateInstance<ParametersBlueprint>();
        blueprint.name = "Upgrades";
        blueprint.entries = [.. entries];
        return blueprint;
    }

    [Fact]
    public void A_sum_node_over_two_values_reads_their_sum_and_follows_them()
    {
        ParameterPack pack = Blueprint(Node("a", "ga", constant: 2), Node("b", "gb", constant: 3), Node("total", "gs", ParameterType.Sum, 0, "gb", "ga")).Create();
        Assert.Equal(5, pack["total"]!.Value);
        pack["a"]!.Value = 4;
        Assert.Equal(7, pack["total"]!.Value);
        Assert.Equal(["a", "b", "total"], pack.paramDict.Keys);
    }

    [Theory]
    [InlineData(true, 30.0)]
    [InlineData(false, 3.0)]
    public void A_product_node_counts_its_constant_only_when_it_has_one(bool hasConstant, double expected)
    {
        ParametersBlueprintEntry product = Node("p", "gp", ParameterType.Product, 10, "gv");
        product.hasConstant = hasConstant;
        Assert.Equal(expected, Blueprint(Node("v", "gv", constant: 3), product).Create()["p"]!.Value);
    }

    [Fact]
    public void Children_follow_entry_order_and_unlabelled_nodes_count_without_a_label()
    {
        ParameterPack pack = Blueprint(Node("a", "ga", constant: 8), Node(" ", "gb", constant: 2), Node("first", "gm", ParameterType.Min, 0, "gb", "ga", "missing", "gm")).Create();
        Assert.Equal(2, pack["first"]!.Value);
        Assert.Equal(["a", "first"], pack.paramDict.Keys);
        Assert.Null(pack["b"]);
        Assert.Null(pack[null]);
        Assert.Null(pack.GetParam<Parameter>("first"));
        Assert.True(pack.GetParam("a", out Parameter? a));
        Assert.Equal(8, a!.Value);
    }

    [Fact]
    public void Duplicate_labels_log_with_the_blueprint_and_keep_the_first_entry()
    {
        ParametersBlueprint blueprint = Blueprint(Node("x", "g1", constant: 1), Node("x", "g2", constant: 2), Node("", "g3"), Node("", "g4"));
        var contexts = new List<EngineObject?>();
        void Heard(string message, LogType type, EngineObject? context) => contexts.Add(context);
        Debug.LogMessageReceived += Heard;
        ParameterPack pack = blueprint.Create();
        Debug.LogMessageReceived -= Heard;
        Assert.Equal(["DUPLICATE PARAMETER LABEL"], Errors);
        Assert.Equal([blueprint], contexts);
        Assert.Equal(1, pack["x"]!.Value);
    }

    [Fact]
    public void References_in_a_cycle_are_refused_with_an_error_and_the_rest_of_the_pack_builds()
    {
        ParameterPack pack = Blueprint(Node("a", "ga", ParameterType.Sum, 0, "gb", "gv"), Node("b", "gb", ParameterType.Sum, 0, "ga"), Node("v", "gv", constant: 4)).Create();
        Assert.Single(Errors);
        Assert.Equal((4.0, 0.0), (pack["a"]!.Value, pack["b"]!.Value));
    }

    [Fact]
    public void The_viewer_gives_a_new_pack_from_a_blueprint_on_every_read_and_a_pack_as_it_is()
    {
        var viewer = new GameObject("viewer").AddComponent<ParameterPackViewer>();
        viewer.target = new ReflectionTarget { target = Blueprint(Node("a", "ga")) };
        Assert.NotSame(viewer.Pack, viewer.Pack);
        viewer.target = new ReflectionTarget { target = viewer };
        Assert.Null(viewer.Pack);
    }

    [Fact]
    public void Duplicating_an_entry_gives_its_own_references_and_a_new_guid_unless_asked_to_keep_it()
    {
        ParametersBlueprintEntry entry = Node("s", GUIDAttribute.Generate(), ParameterType.Sum, 1, "ga");
        entry.editorRect = new Rect(1, 2, 3, 4);
        ParametersBlueprintEntry copy = entry.Duplicate(false);
        copy.references.Add("gb");
        Assert.NotEqual(entry.guid, copy.guid);
        Assert.Equal(["ga"], entry.references);
        Assert.Equal(entry.editorRect, copy.editorRect);
        Assert.Equal(entry.guid, entry.Duplicate(true).guid);
        Assert.Matches(new Regex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$"), copy.guid);
    }
}
