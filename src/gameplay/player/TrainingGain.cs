using System.Globalization;
using Kelvaris.Core.Runtime.Utils;

/// <summary>The training gain rule shared by speed and stamina, and its shown text.</summary>
public static class TrainingGain
{
    /// <summary>10 above level 2, 2 at exactly 1, 5 at exactly 2, else 1 (fractions below 2 included).</summary>
    public static float VipFactor(float vipLevel)
    {
        if (vipLevel > 2f) return 10f;
        if (vipLevel == 1f) return 2f;
        if (vipLevel == 2f) return 5f;
        return 1f;
    }

    public static float Amount(float vipLevel, float baseAmount, float upgrade, float rebirth, float boostPet) =>
        VipFactor(vipLevel) * (baseAmount * upgrade * rebirth * boostPet);

    /// <summary>"+" and the gain at two decimals; the culture-free form keeps the point on every device.</summary>
    public static string Text(float amount) => "+" + MathUtils.RoundToDecimal(amount, 2).ToString(CultureInfo.InvariantCulture);
}
