/// <summary>
/// Checks how OnItemPositionChange calls its listeners: changes made during a call take effect from
/// the next one, and repeated calls allocate no memory.
/// </summary>
public class OnItemPositionChangeTests : IDisposable
{
    private readonly TestHost m_Host = TestHost.Boot(new SceneSet().AddScene("Main", _ => { }), "Main");

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void A_call_reaches_the_listeners_it_began_with_whatever_they_add_or_remove()
    {
        var row = new SceneObject("Row");
        var heard = new List<string>();
        var change = new OnItemPositionChange();
        // On Invoke(1) this listener clears the list and adds c, yet b is still heard because it
        // was registered when the call began. Invoke(2) then finds c alone, which gives a1, b1Row,
        // c2.
        change.AddListener((n, _) =>
        {
            heard.Add("a" + n);
            change.RemoveAllListeners();
            change.AddListener((m, _) => heard.Add("c" + m));
        });
        change.AddListener((n, o) => heard.Add("b" + n + o.name));

        change.Invoke(1, row);
        change.Invoke(2, row);

        Assert.Equal(new[] { "a1", "b1Row", "c2" }, heard);
        Assert.Equal(1, change.listenerCount);
    }

    [Fact]
    public void A_call_copies_nothing()
    {
        var row = new SceneObject("Row");
        int calls = 0;
        var change = new OnItemPositionChange();
        change.AddListener((_, _) => calls++);
        change.AddListener((_, _) => calls++);
        // One call before measuring keeps first-use allocations out of the count; with two
        // listeners, 1 + 100 calls make 202.
        change.Invoke(0, row);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) change.Invoke(i, row);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(202, calls);
    }
}
