/*
 * Checks a texture-backed mask that stores an amount from 0 to 1 per cell and keeps running totals
 * of it. Tests change cells through Modify, whose callback receives the pixel buffer that Mask
 * needs, and then read the amounts, ratios or colours. TryApply is a separate step that reports
 * whether there was something to apply.
 */
using Quorvanta;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Meshgen;

public class TextureMaskTests : DataTest
{
    [Fact]
    public void A_fresh_mask_is_clear_and_masking_everything_makes_it_done()
    {
        var mask = new TextureMask(4);
        Assert.Equal((0f, false), (mask.maskedRatio, mask.isDone));
        Assert.All(mask.tex!.GetPixels32(), c => Assert.Equal(new Color32(0, 0, 0, 0), c));

        mask.MaskAll();

        Assert.Equal((1f, true), (mask.maskedRatio, mask.isDone));
        Assert.True(mask.TryApply());
        // The first call used up the pending change, so a second one has nothing left to do.
        Assert.False(mask.TryApply());
        Assert.All(mask.tex.GetPixels32(), c => Assert.Equal(TextureMask.MaskedColor, c));
    }

    [Fact]
    public void Non_maskable_cells_are_left_out_of_the_ratio_and_stay_clear()
    {
        var mask = new TextureMask(2, 2, 4);
        mask.SetNonMaskable(0);
        mask.SetNonMaskable(1);

        mask.Modify(buffer =>
        {
            // Cells 0 and 1 are written too, and the write must have no effect on them. The ratio
            // is then 2 masked of 2 maskable cells, which is 1 and not 0.5.
            for (int i = 0; i < 4; i++) mask.Mask(buffer, i, 1f, TextureMask.MaskOperation.Set);
        }, apply: true);

        Assert.Equal(1f, mask.maskedRatio);
        Assert.Equal((0f, 2f), (mask.GetMask(0), mask.nonMaskableCount));
        Assert.Equal(new Color32(0, 0, 0, 0), mask.tex!.GetPixels32()[0]);
    }

    [Fact]
    public void The_operations_combine_with_the_amount_already_masked_within_zero_and_one()
    {
        var mask = new TextureMask(1);
        var amounts = new List<float>();
        // Runs one operation and records the amount after it, rounded so that float sums such as
        // 0.3 + 0.3 compare cleanly.
        void Do(float m, TextureMask.MaskOperation op) => mask.Modify(buffer =>
        {
            mask.Mask(buffer, 0, m, op);
            amounts.Add(MathF.Round(mask.GetMask(0), 4));
        });

        Do(0.3f, TextureMask.MaskOperation.Shift);
        Do(0.3f, TextureMask.MaskOperation.Shift);
        Do(0.2f, TextureMask.MaskOperation.Min);
        Do(0.9f, TextureMask.MaskOperation.Max);
        Do(0.5f, TextureMask.MaskOperation.Shift);
        Do(-2f, TextureMask.MaskOperation.Set);

        // Shift adds: 0.3, then 0.6. Min with 0.2 lowers it to 0.2 and Max with 0.9 raises it to
        // 0.9. Another 0.5 would be 1.4 and stops at 1, and setting -2 stops at 0.
        Assert.Equal(new[] { 0.3f, 0.6f, 0.2f, 0.9f, 1f, 0f }, amounts);
        // The running total must follow each change of the cell and end at zero with it.
        Assert.Equal(0f, mask.maskedCount, 5);
    }

    [Fact]
    public void A_cell_masked_by_half_shows_half_of_the_masked_red_truncated()
    {
        var mask = new TextureMask(2);

        mask.Modify(buffer => mask.Mask(buffer, 3, 0.5f));

        Assert.True(mask.dirty);
        // Half of 255 is 127.5, cut to 127; alpha is scaled along with red.
        Assert.Equal(new Color32(127, 0, 0, 127), mask.tex!.GetPixels32()[3]);
    }

    [Fact]
    public void The_done_ratio_measures_the_masked_ratio_against_the_threshold()
    {
        var mask = new TextureMask(2, doneRatio: 0.8f);

        mask.Modify(buffer =>
        {
            mask.Mask(buffer, 0);
            mask.Mask(buffer, 1);
        });

        // Two of four cells give 0.5, and 0.5 / 0.8 = 0.625.
        Assert.Equal(0.625f, mask.doneRatio, 5);
        Assert.False(mask.isDone);
        mask.doneThreshold = 0f;
        // A threshold of 0 counts as fully done, where a plain division would give infinity.
        Assert.Equal(1f, mask.doneRatio);
    }

    [Theory]
    [InlineData(-0.001f, 0.5f, true, 8)]
    [InlineData(0.99f, 0.99f, true, 15)]
    [InlineData(1f, 0.5f, false, 12)]
    [InlineData(-0.3f, 0.5f, false, 7)]
    public void Float_positions_map_to_cells_by_truncation(float x, float y, bool inside, int index)
    {
        var mask = new TextureMask(4);

        // The position is multiplied by 4 and truncated towards zero, so -0.004 becomes column 0
        // and still counts as inside. An index is set even when the result is false: x 1 gives 2 ×
        // 4 + 4 = 12 and x -0.3 gives 8 - 1 = 7, cells of neighbouring rows. Callers must check
        // the result before using it.
        Assert.Equal(inside, mask.GetIndexFloat(x, y, out int i));
        Assert.Equal(index, i);
    }

    [Fact]
    public void A_reset_clears_amounts_and_pixels_and_applies_once_more()
    {
        var mask = new TextureMask(2, clearColor: Color.white);
        mask.SetNonMaskable(1, 0.5f);
        mask.MaskAll(apply: true);

        mask.Reset();

        // The reset also drops the non-maskable amounts, so cells excluded before it have to be
        // set again.
        Assert.Equal((0f, 0f, 0f), (mask.maskedCount, mask.nonMaskableCount, mask.GetMask(0)));
        Assert.All(mask.tex!.GetPixels32(), c => Assert.Equal(new Color32(255, 255, 255, 255), c));
        // MaskAll had already applied its change, so this true comes from the reset itself.
        Assert.True(mask.TryApply());
        mask.Destroy();
        Assert.True(mask.tex.IsDestroyed);
    }
}
