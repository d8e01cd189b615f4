using Quorvanta.DataArchitecture;

namespace Velocrant.Tests.Data.Parameters;

public class ParameterPackLookupTests : DataTest
{
    private class Stats
    {
        [ParameterLookup] public AParameter? speed = null;

        [ParameterLookup("total")] public AParameter? Total { get; set; }
    }

    private sealed class MoreStats : Stats
    {
        [ParameterLookup] public AParameter? extra = null;
    }

    private sealed class PlainOnly
    {
        [ParameterLookup("total")] public Parameter? plain = null;
    }

    private sealed class Mistyped
    {
        [ParameterLookup] public float speed = 0;
        [ParameterLookup] public AParameter? total = null;
    }

    private readonly ParameterPack _pack = new();

    public ParameterPackLookupTests()
    {
        (ParameterPackLookupHelper.Log, ParameterPackLookupHelper.GroupLog) = (false, true);
        ParameterPackLookupHelper.BeginGroupLog();
        _pack.paramDict["speed"] = new Parameter(3);
        _pack.paramDict["total"] = new SumParameterCombiner();
        _pack.paramDict["extra"] = new Parameter(1);
    }

    [Fact]
    public void A_field_and_a_named_property_bind_and_twice_injected_still_report_two_binds()
    {
        var stats = new Stats();
        _pack.ReflectToLookups<Stats>(stats);
        _pack.ReflectToLookups<Stats>(stats);
        ParameterPackLookupHelper.EndGroupLog();
        Assert.Same(_pack["speed"], stats.speed);
        Assert.Same(_pack["total"], stats.Total);
        Assert.Equal(["ParameterPackLookup binds (2)\n- Reflected total to Stats.Total\n- Reflected speed to Stats.speed", "ParameterPackLookup errors (0)"], Messages);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_missing_label_leaves_the_member_and_the_summary_becomes_an_error()
    {
        _pack.paramDict.Remove("total");
        var kept = new Parameter(9);
        var stats = new Stats { Total = kept };
        _pack.ReflectToLookupsMultiple<Stats>([stats, new Stats()]);
        ParameterPackLookupHelper.EndGroupLog();
        Assert.Same(kept, stats.Total);
        Assert.NotNull(stats.speed);
        Assert.Equal(["ParameterPackLookup errors (1)\n- Cant find parameter total for Stats.Total"], Errors);
    }

    [Fact]
    public void A_parameter_the_member_cannot_hold_is_a_miss()
    {
        var picky = new PlainOnly();
        _pack.ReflectToLookups<PlainOnly>(picky);
        Assert.Null(picky.plain);
        Assert.Equal(["Cant find parameter total for PlainOnly.plain"], ParameterPackLookupHelper.LogError);
    }

    [Fact]
    public void A_member_that_cannot_hold_a_parameter_is_reported_once_for_its_type()
    {
        var mistyped = new Mistyped();
        _pack.ReflectToLookups<Mistyped>(mistyped);
        _pack.ReflectToLookups<Mistyped>(mistyped);
        Assert.Equal(["MemberInfo speed is not of type AParameter"], Errors);
        Assert.Same(_pack["total"], mistyped.total);
    }

    [Fact]
    public void The_type_argument_decides_which_members_bind()
    {
        var more = new MoreStats();
        _pack.ReflectToLookups<Stats>(more);
        Assert.Null(more.extra);
        Assert.NotNull(more.speed);
        _pack.ReflectToLookups<MoreStats>(more);
        Assert.Same(_pack["extra"], more.extra);
    }

    [Fact]
    public void With_immediate_logging_each_bind_and_miss_is_logged_and_still_collected()
    {
        ParameterPackLookupHelper.Log = true;
        try
        {
            _pack.paramDict.Remove("speed");
            _pack.ReflectToLookups<Stats>(new Stats());
            Assert.Equal(["Reflected total to Stats.Total"], Messages);
            Assert.Equal(["Cant find parameter speed for Stats.speed"], Errors);
            Assert.Equal((1, 1), (ParameterPackLookupHelper.LogInfo.Count, ParameterPackLookupHelper.LogError.Count));
        }
        finally
        {
            ParameterPackLookupHelper.Log = false;
        }
    }
}
