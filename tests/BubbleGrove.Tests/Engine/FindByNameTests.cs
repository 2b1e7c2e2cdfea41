/*
 * Pins down which object GameObject.Find returns when several share a name, and that the answer
 * follows later changes to the hierarchy. Both tests look a name up, then reorder, deactivate,
 * rename or destroy objects and look again, so each assertion depends on the state left by the
 * steps before it. A destroyed object leaves at the end of a frame, hence the host.Step() before
 * the next lookup.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Tests.Engine;

/// <summary>A bare name finds the first active object of that name: roots first, then depth first in order.</summary>
public class FindByNameTests
{
    [Fact]
    public void The_first_active_carrier_in_search_order_is_found()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("A");
        var b = new GameObject("B");
        // This carrier sits two levels under A and the other only one level under B, so finding it
        // first shows that A's whole subtree is searched before B.
        var deepInA = new GameObject("x", new GameObject("mid", a.transform).transform);
        var inB = new GameObject("x", b.transform);
        Assert.Same(deepInA, GameObject.Find("x"));

        b.transform.SetAsFirstSibling();
        Assert.Same(inB, GameObject.Find("x"));
        inB.SetActive(false);
        Assert.Same(deepInA, GameObject.Find("x"));
        inB.SetActive(true);

        // Siblings in their order, an ancestor before its descendants.
        var first = new GameObject("y", b.transform);
        var second = new GameObject("y", b.transform);
        var under = new GameObject("y", first.transform);
        Assert.Same(first, GameObject.Find("y"));
        second.transform.SetAsFirstSibling();
        Assert.Same(second, GameObject.Find("y"));
        GameObject.Destroy(second);
        host.Step();
        Assert.Same(first, GameObject.Find("y"));
        // Renaming takes effect at once: the parent stops matching "y", which leaves its child as
        // the first match.
        first.name = "z";
        Assert.Same(under, GameObject.Find("y"));
        Assert.Same(first, GameObject.Find("z"));

        // A root of the name wins over deeper ones, even a persistent one; the loaded scene over the persistent one.
        var kept = new GameObject("x");
        GameObject.DontDestroyOnLoad(kept);
        Assert.Same(kept, GameObject.Find("x"));
        var root = new GameObject("x");
        Assert.Same(root, GameObject.Find("x"));
        GameObject.Destroy(root);
        host.Step();
        Assert.Same(kept, GameObject.Find("x"));
        Assert.Null(GameObject.Find("nothing"));
    }

    [Fact]
    public void Many_carriers_of_a_name_are_found_in_the_same_order()
    {
        using var host = new HeadlessHost();
        var box = new GameObject("box");
        var all = Enumerable.Range(0, 20).Select(i => new GameObject("m", box.transform)).ToList();
        // With 0 to 4 inactive, number 5 is the first match.
        foreach (var m in all.Take(5)) m.SetActive(false);
        Assert.Same(all[5], GameObject.Find("m"));
        all[7].transform.SetAsFirstSibling();
        Assert.Same(all[7], GameObject.Find("m"));
        // Numbers 9 to 19 go, and the order is now 7, 0 to 6, 8. Once 7 is inactive too, the
        // search passes 0 to 4 and reaches 5 again.
        foreach (var m in all.Skip(9)) GameObject.Destroy(m);
        host.Step();
        all[7].SetActive(false);
        Assert.Same(all[5], GameObject.Find("m"));
    }
}
