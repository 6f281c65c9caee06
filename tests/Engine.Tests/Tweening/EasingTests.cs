/*
 * Checks the easing curves at both ends, in the middle and beyond the ends, and the reading of
 * eases by name, where capitals are accepted and an unknown or null name gives false and Linear.
 */
using DinoPairs.Engine.Tweening;

namespace DinoPairs.Engine.Tests.Tweening;

public class EasingTests
{
    [Theory]
    [InlineData(Ease.Linear, 0f, 0f)]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.Linear, 1f, 1f)]
    [InlineData(Ease.OutBack, 0f, 0f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBack, 1f, 1f)]
    [InlineData(Ease.InBack, 0f, 0f)]
    [InlineData(Ease.InBack, 0.5f, -0.0877f)]
    [InlineData(Ease.InBack, 1f, 1f)]
    [InlineData(Ease.OutBack, 1.5f, 1f)]   // progress beyond the ends is clamped
    [InlineData(Ease.InBack, -1f, 0f)]
    public void Curves_follow_the_standard_back_and_linear_forms(Ease ease, float progress, float expected)
    {
        // Compares four decimals. The two back curves mirror each other, InBack(p) = 1 - OutBack(1
        // - p), so the middle values are 1.0877 and 1 - 1.0877 = -0.0877.
        Assert.Equal(expected, Easing.Evaluate(ease, progress), 4);
    }

    [Theory]
    [InlineData("linear", true, Ease.Linear)]
    [InlineData("easeOutBack", true, Ease.OutBack)]
    [InlineData("easeInBack", true, Ease.InBack)]
    [InlineData("EASEINBACK", true, Ease.InBack)]
    [InlineData("bounce", false, Ease.Linear)]
    [InlineData(null, false, Ease.Linear)]
    public void Eases_are_read_by_name(string? name, bool known, Ease expected)
    {
        Assert.Equal(known, Easing.TryParse(name, out Ease ease));
        Assert.Equal(expected, ease);
    }
}
