using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.Hardening;

public class ConsentOrderTests
{
    [Fact]
    public void TheFirstDrawnFrameHasTheConsentAboveTheStartScreen()
    {
        Opening.Boot(consent: false);

        // Panels are drawn in the canvas's child order: a later sibling covers an earlier one.
        var consent = Opening.Panel<UserPrivacy>().Transform;
        var start = Opening.Panel<StartPanel>().Transform;
        Assert.True(consent.SceneObject.IsActive);
        Assert.True(consent.Index > start.Index,
            $"consent at {consent.Index}, start screen at {start.Index}");
    }
}
