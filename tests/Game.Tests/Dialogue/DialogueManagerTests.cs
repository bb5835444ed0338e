/*
 * Drives a DialogueManager through simulated time and checks its label, panel, flags, log and end
 * event. Most tests open a DialogueBox, start a conversation, advance the host by chosen amounts
 * and tap; those about missing parts, early starts or competing managers build the scene by hand.
 * The checks sit just before and just after each moment the manager should act, so they depend on
 * its default timings: about 0.1 s a letter, half a second for a sentence shown whole, and two
 * seconds before auto-continue.
 */
using Game.Dialogue;
using Conversation = Game.Dialogue.Dialogue;

namespace Game.Tests.Dialogue;

public sealed class DialogueManagerTests
{
    /// <summary>
    /// Logged when a conversation ends; counting it gives a second sign, beside the end event, that
    /// the ending ran once.
    /// </summary>
    private const string EndLine = "End of conversation";

    /// <summary>
    /// With letters at 0, 0.1, 0.2 and 0.3 s, the checks at 0.05, 0.15 and 0.25 s each fall midway
    /// between two letters, so a frame of rounding cannot change the result.
    /// </summary>
    [Fact]
    public void Typed_letter_by_letter_a_tap_completes_the_sentence_the_next_moves_on_and_the_last_ends_the_conversation()
    {
        using var host = new TestHost();
        var box = DialogueBox.Open(host, static m => m.oneByOne = true);
        Assert.False(box.Panel.ActiveSelf);

        box.Start(DialogueBox.Of("Door", "Bye!", "See you.", "Go on."));
        Assert.True(box.Panel.ActiveSelf);
        Assert.True(box.Manager.isDialogueActive);
        Assert.True(host.Log.Contains(LogLevel.Info, "Starting conversation with Door"));
        Assert.Equal("B", box.Text.Text); // the first letter at once
        host.Seconds(0.05);
        Assert.Equal("B", box.Text.Text);
        host.Seconds(0.1);
        Assert.Equal("By", box.Text.Text);
        host.Seconds(0.1);
        Assert.Equal("Bye", box.Text.Text);
        Assert.True(box.Manager.isTyping);

        box.Tap();
        Assert.Equal("Bye!", box.Text.Text);
        Assert.False(box.Manager.isTyping);
        Assert.True(box.Manager.isFullyDisplayed);
        host.Seconds(1);
        Assert.Equal("Bye!", box.Text.Text); // the stopped typing adds nothing more

        box.Tap();
        Assert.Equal("S", box.Text.Text);
        // The sentence on show stays at the head of the list until the conversation moves past it:
        // "Bye!" is gone, while "See you." is still there as it types.
        Assert.Equal(["See you.", "Go on."], box.Manager.sentences);
        host.Seconds(1);
        Assert.Equal("See you.", box.Text.Text);
        box.Tap();
        host.Seconds(1);
        Assert.Equal("Go on.", box.Text.Text);
        // Completing the last sentence does not end the conversation; it takes one more tap.
        Assert.Equal(0, box.EndCount);
        Assert.False(host.Log.Contains(LogLevel.Info, EndLine));

        box.Tap();
        Assert.Equal(1, box.EndCount);
        Assert.Equal(1, host.Log.Count(LogLevel.Info, EndLine));
        Assert.False(box.Panel.ActiveSelf);
        Assert.False(box.Manager.isDialogueActive);
        Assert.Empty(box.Manager.sentences);
        Assert.True(box.Manager.isFullyDisplayed);
    }

    [Fact]
    public void Shown_whole_a_sentence_counts_as_complete_after_the_wait_and_a_tap_within_it_completes_it_at_once()
    {
        using var host = new TestHost();
        var box = DialogueBox.Open(host, static m => m.once = true);

        box.Start(DialogueBox.Of("Door", "Bye!", "See you."));
        Assert.Equal("Bye!", box.Text.Text);
        // isTyping covers the wait as well, even though the whole text is already visible.
        Assert.True(box.Manager.isTyping);
        // The checks at 0.45 and 0.55 s bracket the half-second wait from both sides.
        host.Seconds(0.45);
        Assert.False(box.Manager.isFullyDisplayed);
        host.Seconds(0.1);
        Assert.True(box.Manager.isFullyDisplayed);

        box.Tap();
        Assert.Equal("See you.", box.Text.Text);
        host.Seconds(0.2);
        box.Tap(); // within the wait
        Assert.True(box.Manager.isFullyDisplayed);
        Assert.False(box.Manager.isTyping);
        Assert.Equal("See you.", box.Text.Text);
        // That tap only completed the last sentence, so the end event has not been raised.
        Assert.Equal(0, box.EndCount);
    }

    [Theory]
    [InlineData(false, false, "")] // complete at once with nothing shown
    [InlineData(true, true, "Hi.Hi.")] // whole first, then its letters after it
    public void With_neither_or_both_ways_of_showing_the_text_ends_as_the_combination_gives(bool once, bool oneByOne, string shown)
    {
        using var host = new TestHost();
        var box = DialogueBox.Open(host, m => { m.once = once; m.oneByOne = oneByOne; });

        box.Start(DialogueBox.Of("Door", "Hi."));
        // Enough for the longest row: half a second for the whole text, then three letters at 0.1
        // s each.
        host.Seconds(2);

        Assert.Equal(shown, box.Text.Text);
        Assert.True(box.Manager.isFullyDisplayed);
        Assert.False(box.Manager.isTyping);
    }

    /// <summary>
    /// "Hi" is complete at 0.2 s, so the move is due at 2.2 s: the label is unchanged at 2.15 s and
    /// shows "Y" at 2.25 s. "Yo" is then complete at about 2.4 s and the end is due at 4.4 s,
    /// between the checks at 4.25 and 4.45 s.
    /// </summary>
    [Fact]
    public void Auto_continue_moves_on_two_seconds_after_each_sentence_is_complete_and_closes_after_the_last()
    {
        using var host = new TestHost();
        var box = DialogueBox.Open(host, static m => { m.oneByOne = true; m.autoContinue = true; });

        box.Start(DialogueBox.Of("Door", "Hi", "Yo"));
        host.Seconds(0.15);
        Assert.True(box.Manager.isTyping);
        host.Seconds(0.1); // the last letter's wait is over at 0.2 s: complete
        Assert.True(box.Manager.isFullyDisplayed);
        host.Seconds(1.9);
        Assert.Equal("Hi", box.Text.Text);
        host.Seconds(0.1);
        Assert.Equal("Y", box.Text.Text);

        host.Seconds(0.2);
        host.Seconds(1.8);
        Assert.Equal(0, box.EndCount);
        host.Seconds(0.2);
        Assert.Equal(1, box.EndCount);
        Assert.False(box.Panel.ActiveSelf);
        // Gives any leftover auto-continue time to fire; it must not raise the end event a second
        // time.
        host.Seconds(5);
        Assert.Equal(1, box.EndCount);
    }

    /// <summary>
    /// The tap does not cancel the first sentence's pending auto-continue. When that fires it acts
    /// like a tap, and as the second sentence is still typing, it completes it instead of moving
    /// on.
    /// </summary>
    [Fact]
    public void A_tap_during_the_auto_continue_wait_moves_on_at_once_and_the_waiting_one_still_completes_the_next_sentence()
    {
        using var host = new TestHost();
        var box = DialogueBox.Open(host, static m => { m.oneByOne = true; m.autoContinue = true; });

        box.Start(DialogueBox.Of("Door", "Hi", "A much longer line than the first"));
        host.Seconds(0.25); // complete since about 0.2 s
        box.Tap();
        Assert.Equal("A", box.Text.Text);
        host.Seconds(1.5);
        Assert.True(box.Manager.isTyping);
        // The second line has 33 letters and would need about 3.3 s by itself, so full text after
        // only 2 s can come only from the older wait.
        host.Seconds(0.5); // the first sentence's auto-continue fires about 2.2 s in
        Assert.Equal("A much longer line than the first", box.Text.Text);
        Assert.True(box.Manager.isFullyDisplayed);
        Assert.False(box.Manager.isTyping);
    }

    [Fact]
    public void A_dialogue_without_sentences_opens_the_box_and_closes_it_again_at_once_with_the_end_event()
    {
        using var host = new TestHost();
        var box = DialogueBox.Open(host, static m => m.oneByOne = true);

        // No frame runs between this call and the checks, so opening, logging, raising the event
        // and closing all happen inside StartDialogue.
        box.Start(DialogueBox.Of("Empty"));

        Assert.True(host.Log.Contains(LogLevel.Info, "Starting conversation with Empty"));
        Assert.Equal(1, host.Log.Count(LogLevel.Info, EndLine));
        Assert.Equal(1, box.EndCount);
        Assert.False(box.Panel.ActiveSelf);
        Assert.False(box.Manager.isDialogueActive);
    }

    [Fact]
    public void A_tap_with_no_conversation_running_does_nothing_before_the_first_or_after_the_end()
    {
        using var host = new TestHost();
        var box = DialogueBox.Open(host, static m => { m.oneByOne = true; m.autoContinue = true; });

        box.Tap();
        Assert.False(host.Log.Contains(LogLevel.Info, EndLine));
        Assert.False(box.Panel.ActiveSelf);

        box.Start(DialogueBox.Of("Door", "Hi"));
        // Lets both letters and their waits pass, so the next tap ends the conversation instead of
        // completing the sentence.
        host.Seconds(0.2);
        box.Tap(); // ends it, while its auto-continue still waits
        box.Tap();
        // The pending auto-continue was due about 2.2 s after the start, so three seconds take the
        // test well past it.
        host.Seconds(3); // the waiting auto-continue fires after the end

        Assert.Equal(1, box.EndCount);
        Assert.Equal(1, host.Log.Count(LogLevel.Info, EndLine));
        Assert.False(box.Panel.ActiveSelf);
    }

    [Fact]
    public void A_new_start_while_a_sentence_types_replaces_it_instead_of_mixing_the_two()
    {
        using var host = new TestHost();
        var box = DialogueBox.Open(host, static m => m.oneByOne = true);

        box.Start(DialogueBox.Of("First", "aaaaaaaa"));
        // The first sentence is about three letters in, with its typing still under way.
        host.Seconds(0.25);
        var second = new SceneEvent();
        box.Manager.StartDialogue(DialogueBox.Of("Second", "bbbb"), second);
        // Long enough for both sentences: eight letters need 0.8 s, so typing left over from the
        // first would show up among the b's.
        host.Seconds(2);

        Assert.Equal("bbbb", box.Text.Text);
        // The manager holds the event of the latest start, so that is the one its ending will use.
        Assert.Same(second, box.Manager.dialogueEvent);
    }

    /// <summary>
    /// Elsewhere the panel is found closed after the opening frame. Here the start comes before any
    /// frame, so the manager's own setup must leave a panel alone once a conversation is using it.
    /// </summary>
    [Fact]
    public void A_conversation_started_before_the_first_frame_is_not_closed_by_it()
    {
        using var host = new TestHost();
        DialogueManager manager = null!;
        SceneObject panel = null!;
        host.Open(() =>
        {
            panel = new SceneObject("Panel");
            manager = new SceneObject("DialogueManager").AddComponent(new DialogueManager
            {
                dialogueText = panel.AddComponent(new Engine.Text.Label()),
                dialoguePanel = panel,
                oneByOne = true,
            });
        });

        // A null end event is allowed: the tap below still closes the panel.
        manager.StartDialogue(DialogueBox.Of("Early", "Hi"), null);
        host.Seconds(0.5);

        Assert.True(panel.ActiveSelf);
        Assert.Equal("Hi", manager.dialogueText!.Text);
        manager.ContinueDialogue();
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Without_a_label_or_a_panel_it_warns_once_each_and_still_runs_the_conversation()
    {
        using var host = new TestHost();
        DialogueManager manager = null!;
        host.Open(() => manager = new SceneObject("Box").AddComponent(new DialogueManager { oneByOne = true }));
        host.Frames(1);
        // One warning for the label and one for the panel. The same count at the end shows that
        // typing and ending add no more.
        Assert.Equal(2, host.Log.Texts(LogLevel.Warning).Count());

        var ended = 0;
        var end = new SceneEvent();
        end.AddListener(() => ended++);
        manager.StartDialogue(DialogueBox.Of("Door", "Hi"), end);
        host.Seconds(0.5);
        manager.ContinueDialogue();

        Assert.Equal(1, ended);
        Assert.Equal(2, host.Log.Texts(LogLevel.Warning).Count());
    }

    [Fact]
    public void The_manager_that_wakes_last_is_the_instance()
    {
        using var host = new TestHost();
        GameStatics.Reset();
        DialogueManager second = null!;
        host.Open(() =>
        {
            // The first manager has a panel and a label and the second has neither, so the order
            // of waking alone decides the instance.
            new SceneObject("A").AddComponent(new DialogueManager { dialoguePanel = new SceneObject("PA"), dialogueText = new Engine.Text.Label() });
            second = new SceneObject("B").AddComponent(new DialogueManager());
        });
        // No frame has run, so the instance is already set when Open returns.
        Assert.Same(second, DialogueManager.instance);
    }

    [Fact]
    public void Frames_between_letters_allocate_nothing()
    {
        using var host = new TestHost();
        // textSpeed is the wait per letter in seconds, so one second leaves a long stretch of
        // frames in which no letter is due.
        var box = DialogueBox.Open(host, static m => { m.oneByOne = true; m.textSpeed = 1f; });
        box.Start(DialogueBox.Of("Door", "A slow line"));
        host.Seconds(1.1); // past the second letter, warmed up

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Forty frames of 1/64 s are 0.625 s, taking the time from 1.1 to about 1.73 s, short of
        // the third letter at 2 s.
        host.Frames(40); // all inside one letter's wait
        // Read before the assertions, which may allocate on this thread themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("A ", box.Text.Text);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Typing_a_long_sentence_allocates_nothing_per_letter_and_shows_one_string_up_to_the_typed_letter()
    {
        using var host = new TestHost();
        host.Backend.DrawsFrames = true; // the label's draw command is made every frame too
        // The wait equals one frame step of 1/64 s, so letters come as fast as frames allow and
        // the measured stretch holds many of them.
        var box = DialogueBox.Open(host, static m => { m.oneByOne = true; m.textSpeed = 1f / 64; });
        string sentence = string.Concat(Enumerable.Repeat("a long line ", 400)); // 4,800 letters
        box.Start(DialogueBox.Of("Long", sentence));
        // Gets first-time allocations out of the way before measuring. These 50 frames and the
        // 2,000 below cannot use up 4,800 letters at one a frame, so typing lasts throughout.
        host.Frames(50);
        var whole = box.Text.WholeText;

        long before = GC.GetAllocatedBytesForCurrentThread();
        int typedBefore = box.Text.VisibleLength;
        host.Frames(2000);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Proves that the measured frames really typed, at least one letter every two frames;
        // otherwise zero allocation would mean nothing.
        Assert.True(box.Text.VisibleLength - typedBefore >= 1000, $"typed {box.Text.VisibleLength - typedBefore} letters");
        Assert.Equal(0, allocated);
        // The label keeps one string object and only VisibleLength grows, which is why a new
        // letter needs no new string.
        Assert.Same(whole, box.Text.WholeText);
        Assert.Equal(sentence[..box.Text.VisibleLength], box.Text.Text);
    }

    /// <summary>
    /// Each letter is added to the label's present text, not rebuilt from the sentence's start:
    /// "ab" is replaced by "X", then c, d, e and f follow.
    /// </summary>
    [Fact]
    public void Letters_typed_after_the_label_was_set_elsewhere_go_on_from_what_it_shows()
    {
        using var host = new TestHost();
        var box = DialogueBox.Open(host, static m => m.oneByOne = true);
        box.Start(DialogueBox.Of("Door", "abcdef"));
        host.Seconds(0.15); // "ab"
        box.Text.Text = "X";
        host.Seconds(1);
        Assert.Equal("Xcdef", box.Text.Text);
    }
}
