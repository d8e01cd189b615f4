using Quorvanta;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Anim;

public class InspectorAttributeTests : DataTest
{
    private enum Speed
    {
        Slow = 1,
        Fast = 4,
    }

    [Fact]
    public void Labeled_ints_read_number_colon_label_texts_and_later_numbers_replace_earlier_labels()
    {
        var labels = new LabeledIntsAttribute("1:One:extra", "x:No", "2:Two", "1:Uno", "3");
        Assert.Equal(new Dictionary<int, string> { [1] = "Uno", [2] = "Two" }, labels.dict);
        Assert.Equal((true, false, "Two", null), (labels.HasLabel(1), labels.HasLabel(3), labels.GetLabel(2), labels.GetLabel(3)));
    }

    [Fact]
    public void Labeled_ints_of_an_enumeration_name_its_values_and_of_any_other_type_have_none()
    {
        Assert.Equal(new Dictionary<int, string> { [1] = "Slow", [4] = "Fast" }, new LabeledIntsAttribute(typeof(Speed)).dict);
        Assert.Empty(new LabeledIntsAttribute(typeof(string)).dict);
    }

    [Fact]
    public void Select_component_accepts_anything_without_a_type_and_checks_the_type_when_one_is_required()
    {
        var go = new GameObject("go");
        Light light = go.AddComponent<Light>();
        var dead = new GameObject("dead");
        EngineObject.DestroyImmediate(dead);
        var any = new SelectComponentAttribute();
        var behaviours = new SelectComponentAttribute { typeRequire = typeof(Behaviour) };
        var skipping = new SelectComponentAttribute { typeRequire = typeof(Behaviour), skipIfNull = true };

        Assert.True(any.MeetTypeRequire(dead));
        Assert.Equal((true, false, false, false), (behaviours.MeetTypeRequire(light), behaviours.MeetTypeRequire(go.transform), behaviours.MeetTypeRequire(dead), behaviours.MeetTypeRequire(null)));
        Assert.True(skipping.MeetTypeRequire(null));
    }

    [Fact]
    public void An_identifier_adapter_answers_only_for_its_own_type_without_calling_the_getter_otherwise()
    {
        int calls = 0;
        var adapter = new GUIDImplementation<GameObject>(go => { calls++; return go.name; }, (go, s) => go.name = s!);
        var go = new GameObject("before");
        Assert.Null(adapter.Get(new Material(Shader.Unlit)));
        Assert.Equal(0, calls);
        adapter.Set(go, "after");
        adapter.Set("not a scene object", "ignored");
        Assert.Equal("after", adapter.Get(go));
        Assert.Equal(typeof(GameObject), adapter.GetImplementerType());
        Assert.Null(new NameIDImplementation<GameObject>(null, null).Get(go));
    }

    [Theory]
    [InlineData("#FF000080", 1f, 0f, 0f, 128f / 255f)]
    [InlineData("not a colour", 0f, 0f, 0f, 0f)]
    public void A_colour_start_reads_an_html_colour_and_keeps_no_colour_for_a_bad_text(string text, float r, float g, float b, float a)
    {
        Color color = new GUIColorStartAttribute(text).color;
        Assert.Equal(new Color(r, g, b, a), color);
    }

    [Fact]
    public void Constructors_set_the_settings_they_name()
    {
        Assert.Equal(new Padding(1f, 1f, 2f, 2f), new GUIBoxedAttribute(1f, 2f).padding);
        Assert.Equal(new Padding(1f, 2f, 3f, 4f), new GUIBoxedAttribute(1f, 2f, 3f, 4f).padding);
        Assert.Empty(new TypeStringArrayAttribute().types);
        Assert.Equal(["a", "b"], new SingleLineAttribute("a", "b").specificProps!);
        var showIf = new ShowIfAttribute("config.enabled", true);
        Assert.Equal(("config.enabled", (object?)true, true), (showIf.property, showIf.condition, showIf.IsDefaultAttribute()));
        Assert.Contains(typeof(Light), new InheritedTypeStringAttribute(typeof(Behaviour)).Types);
    }
}
