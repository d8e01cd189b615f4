using Quorvanta;
using Quorvanta.MonoAnim;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Anim;

public class ContinuousAnimTests : DataTest
{
    private const float Frame = 1f / 60f;
    private readonly GameObject _go;

    public ContinuousAnimTests() => _go = new GameObject("prop");

    private static void Frames(int count) => EngineLoop.RunFrames(count, Frame);

    private static float AngleZ(Transform t) => Quaternion.Angle(t.localRotation, Quaternion.identity);

    [Fact]
    public void A_time_based_mover_goes_out_to_its_offset_and_back()
    {
        var mover = _go.AddComponent<Mover>();
        mover.timeMode = TimeMode.TimeBased;
        float[] ys = new float[121];
        for (int frame = 1; frame <= 120; frame++)
        {
            Frames(1);
            ys[frame] = _go.transform.localPosition.y;
        }
        Assert.Equal(0.5f, ys[30], 1e-4f);
        Assert.Equal(1f, ys[60], 1e-4f);
        Assert.Equal(0f, ys[120], 1e-4f);
    }

    [Fact]
    public void A_mover_with_nothing_to_cover_stays_at_its_start()
    {
        _go.transform.localPosition = new Vector3(3f, 0f, 0f);
        var still = _go.AddComponent<Mover>();
        still.targetOffset = Vector3.zero;
        Frames(20);
        Assert.Equal(new Vector3(3f, 0f, 0f), _go.transform.localPosition);
        still.targetOffset = Vector3.up;
        still.timeMode = TimeMode.TimeBased;
        still.time = 0f;
        Frames(20);
        Assert.Equal(new Vector3(3f, 0f, 0f), _go.transform.localPosition);
    }

    [Fact]
    public void A_spinner_turns_its_speed_each_second_and_turning_off_restores_the_object()
    {
        var spinner = _go.AddComponent<Spinner>();
        Frames(60);
        Assert.Equal(90f, _go.transform.localEulerAngles.z, 0.01f);

        spinner.TurnOff(false);
        Assert.Equal(Quaternion.identity, _go.transform.localRotation);
        spinner.TurnOn();
        Frames(30);
        spinner.TurnOff();
        Assert.Equal(Quaternion.identity, _go.transform.localRotation);
    }

    [Fact]
    public void A_roller_turns_holds_and_turns_again_and_a_speed_change_applies_once()
    {
        var roller = _go.AddComponent<Roller>();
        Frames(30);
        Assert.Equal(270f, _go.transform.localEulerAngles.z, 0.01f);
        Frames(30);
        Assert.Equal(0f, AngleZ(_go.transform), 0.01f);
        Frames(30);
        Assert.Equal(0f, AngleZ(_go.transform), 0.01f);
        Frames(60);
        Assert.Equal(270f, _go.transform.localEulerAngles.z, 0.01f);

        Tween roll = Assert.Single(Tweening.TweensById(roller)!);
        roller.SetSpeed(2f);
        Assert.Equal(2f, roll.timeScale);
        roll.timeScale = 5f;
        roller.SetSpeed(2f);
        Assert.Equal(5f, roll.timeScale);
    }

    [Fact]
    public void A_restarted_animation_keeps_the_speed_it_was_given()
    {
        var roller = _go.AddComponent<Roller>();
        var zoomer = new GameObject("zoom").AddComponent<Zoomer>();
        roller.SetSpeed(2f);
        zoomer.SetSpeed(3f);
        roller.TurnOff();
        zoomer.TurnOff();
        roller.TurnOn();
        zoomer.TurnOn();
        Assert.Equal(2f, Assert.Single(Tweening.TweensById(roller)!).timeScale);
        Assert.Equal(3f, Assert.Single(Tweening.TweensById(zoomer)!).timeScale);
    }

    [Fact]
    public void A_zoomer_from_nothing_grows_to_the_objects_own_scale_and_keeps_it_after_a_turn_on()
    {
        _go.transform.localScale = new Vector3(2f, 2f, 2f);
        _go.SetActive(false);
        var zoomer = _go.AddComponent<Zoomer>();
        zoomer.enabled = false;
        _go.SetActive(true);
        zoomer.TurnOn();
        Assert.Equal(Vector3.zero, _go.transform.localScale);
        Frames(30);
        Assert.Equal(new Vector3(2f, 2f, 2f), _go.transform.localScale);
        zoomer.TurnOff();
        Assert.Equal(new Vector3(2f, 2f, 2f), _go.transform.localScale);
    }

    [Fact]
    public void A_glider_from_a_relative_offset_comes_back_to_where_it_stood()
    {
        _go.transform.localPosition = new Vector3(1f, 0f, 0f);
        _go.SetActive(false);
        var glider = _go.AddComponent<Glider>();
        glider.offset = new Vector3(0f, 5f, 0f);
        glider.from = true;
        _go.SetActive(true);
        Assert.Equal(new Vector3(1f, 5f, 0f), _go.transform.localPosition);
        Frames(30);
        Assert.Equal(new Vector3(1f, 0f, 0f), _go.transform.localPosition);
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_pulser_swells_and_settles_and_a_period_of_zero_or_less_holds_still(float time)
    {
        _go.SetActive(false);
        var pulser = _go.AddComponent<Pulser>();
        pulser.time = time;
        _go.SetActive(true);
        Frames(24);
        Vector3 scale = _go.transform.localScale;
        Assert.False(float.IsNaN(scale.x));
        Assert.Equal(time > 0f ? 1.15f : 1f, scale.x, 0.01f);
        pulser.TurnOff();
        Assert.Equal(Vector3.one, _go.transform.localScale);
    }

    [Fact]
    public void A_tilter_rocks_within_its_range()
    {
        _go.AddComponent<Tilter>();
        float most = 0f;
        for (int i = 0; i < 720; i++)
        {
            Frames(1);
            float z = Mathf.DeltaAngle(0f, _go.transform.localEulerAngles.z);
            most = Mathf.Max(most, Mathf.Abs(z));
        }
        Assert.Equal(10f, most, 0.05f);
    }

    [Fact]
    public void A_fader_fades_its_own_graphic_and_restores_its_alpha()
    {
        var image = _go.AddComponent<Image>();
        var fader = _go.AddComponent<Fader>();
        int completed = 0;
        fader.onComplete!.AddListener(() => completed++);
        Frames(61);
        Assert.Equal((0f, 1), (image.color.a, completed));
        fader.TurnOff();
        Assert.Equal(1f, image.color.a);
        Assert.Same(image, fader.targetGraphic);
    }

    [Fact]
    public void A_sprite_or_canvas_group_fader_without_a_target_does_nothing()
    {
        var sprite = _go.AddComponent<SpriteFader>();
        var group = _go.AddComponent<CanvasGroupFader>();
        Frames(5);
        Assert.Null(Tweening.TweensById(sprite));
        Assert.Null(Tweening.TweensById(group));
    }

    [Fact]
    public void A_quick_timer_follows_its_time_scale()
    {
        _go.SetActive(false);
        var timer = _go.AddComponent<QuickTimer>();
        timer.delay = new RangeFloat(1f, 1f);
        timer.timeScale = 2f;
        var marks = new List<float>();
        timer.onStart!.AddListener(() => marks.Add(Time.time));
        timer.onComplete!.AddListener(() => marks.Add(Time.time));
        float begun = Time.time;
        _go.SetActive(true);
        Frames(70);
        Assert.Equal(2, marks.Count);
        Assert.Equal(0.5f, marks[0] - begun, Frame + 1e-4f);
        Assert.Equal(0.5f, marks[1] - marks[0], Frame + 1e-4f);
    }

    [Theory]
    [InlineData(2.5f, 3)]
    [InlineData(0f, 0)]
    [InlineData(1f, 1)]
    public void Waiting_frames_waits_one_frame_per_whole_number_below_the_amount(float amount, int frames)
    {
        _go.SetActive(false);
        var timer = _go.AddComponent<QuickTimer>();
        timer.delayType = QuickTimer.WaitType.NextFrames;
        timer.delay = new RangeFloat(amount, amount);
        int started = -1;
        timer.onStart!.AddListener(() => started = Time.frameCount);
        int enabledAt = Time.frameCount;
        _go.SetActive(true);
        Frames(5);
        Assert.Equal(frames, started - enabledAt);
    }

    [Fact]
    public void A_quick_timer_played_once_starts_nothing_when_enabled_again()
    {
        var timer = _go.AddComponent<QuickTimer>();
        timer.playOnce = true;
        timer.time = new RangeFloat(0f, 0f);
        int completed = 0;
        timer.onComplete!.AddListener(() => completed++);
        Frames(3);
        _go.SetActive(false);
        _go.SetActive(true);
        Frames(3);
        Assert.Equal((1, true), (completed, timer.blocked));
    }
}
