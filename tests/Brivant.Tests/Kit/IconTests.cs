using Brivant.Kit;

namespace Brivant.Tests.Kit;

public sealed class IconTests
{
    // The build keeps only the outlines of icons that the code names; these are named in lists, and reached by a number.
    [Fact]
    public void Every_icon_that_a_flow_or_a_project_can_have_is_drawn()
    {
        for (int id = 0; id < FlowIconLoader.FlowIconsCount; id++)
            Assert.IsType<Picture>(FlowIconLoader.LoadIconById(id));
        for (int id = 1; id <= GroupIconLoader.IconsCount; id++)
            Assert.IsType<Picture>(GroupIconLoader.LoadIconById(id));
    }
}
