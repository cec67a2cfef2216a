/*
 * Checks which objects World's name and tag lookups return. The theory puts one tagged child into
 * a given state, directly or through its parent, and expects Find, FindWithTag and FindAllWithTag
 * to agree on whether it is visible. The fact covers two objects that share a name.
 */
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Scenes;

public class FindTests
{
    [Theory]
    [InlineData("active", true)]
    [InlineData("inactive", false)]
    [InlineData("under an inactive parent", false)]
    [InlineData("destroy requested", false)]
    [InlineData("under a destroy-requested parent", false)]
    [InlineData("destroyed", false)]
    [InlineData("delayed destroy still pending", true)]
    public void Name_and_tag_lookups_see_only_live_active_objects(string state, bool visible)
    {
        var world = new World();
        var parent = world.CreateObject("Parent");
        var target = world.CreateObject("Target", parent);
        target.Tag = "Fish";
        switch (state)
        {
            case "inactive": target.SetActive(false); break;
            case "under an inactive parent": parent.SetActive(false); break;
            // No step follows, so the object still exists here; the request alone has to hide it,
            // and through the parent as well.
            case "destroy requested": world.Destroy(target); break;
            case "under a destroy-requested parent": world.Destroy(parent); break;
            case "destroyed": world.Destroy(target); world.Step(1f / 60f); break;
            // A destroy with time left to run does not hide the object yet.
            case "delayed destroy still pending": world.Destroy(target, 1f); break;
        }

        var expected = visible ? target : null;
        Assert.Same(expected, world.Find("Target"));
        Assert.Same(expected, world.FindWithTag("Fish"));
        Assert.Equal(visible ? 1 : 0, world.FindAllWithTag("Fish").Count);
    }

    [Fact]
    public void Find_returns_the_first_match_in_creation_order()
    {
        var world = new World();
        var first = world.CreateObject("Twin");
        world.CreateObject("Twin");

        Assert.Same(first, world.Find("Twin"));

        // An inactive match is passed over instead of ending the search.
        first.SetActive(false);
        Assert.NotSame(first, world.Find("Twin"));
    }
}
