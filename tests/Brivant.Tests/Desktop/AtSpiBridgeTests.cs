/*
 * Checks which listener patterns cover the event object:state-changed:focused, in lower case with
 * hyphens or in capitalised words. A part left out or empty matches anything, so
 * "Object:StateChanged:" covers it and "Object:StateChanged:Checked" does not.
 */
using Brivant.Desktop;

namespace Brivant.Tests.Desktop;

public sealed class AtSpiBridgeTests
{
    [Theory]
    [InlineData("", true)]
    [InlineData("object", true)]
    [InlineData("object:", true)]
    [InlineData("object:state-changed", true)]
    [InlineData("object:state-changed:focused", true)]
    [InlineData("Object:StateChanged:Focused", true)]
    [InlineData("Object:StateChanged:", true)]
    [InlineData("Object:StateChanged:Checked", false)]
    [InlineData("Object:PropertyChange:", false)]
    [InlineData("window:activate", false)]
    public void A_focus_event_goes_to_the_listeners_that_ask_for_it_in_either_spelling(string listener, bool wanted) =>
        Assert.Equal(wanted, AtSpiBridge.Covers(listener, "object", "state-changed", "focused"));
}
