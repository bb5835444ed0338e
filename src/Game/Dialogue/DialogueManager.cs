// The dialogue box: shows a conversation's sentences one at a time in a label on a panel, whole,
// letter by letter or both, and raises the conversation's end event after the last one. A tap
// (ContinueDialogue) completes the sentence being typed or moves on to the next. The sentence on
// screen stays at the head of the queue until the tap after it. The typing and the
// auto-continue wait are one timed routine; a tap stops it only while it is still typing, so a
// pending auto-continue still fires after a tap moved on. Put the manager on an object other
// than the panel: hiding the panel must not stop its routines.
using System.Collections;
using Engine.Routines;
using Engine.Text;

namespace Game.Dialogue;

public sealed class DialogueManager : Behaviour
{
    /// <summary>The manager that woke last.</summary>
    public static DialogueManager? instance;

    /// <summary>The label that shows the sentence.</summary>
    public Label? dialogueText;

    /// <summary>The box's object; hidden while no conversation runs.</summary>
    public SceneObject? dialoguePanel;

    /// <summary>The sentences still to show; the head is the one on screen.</summary>
    public Queue<string> sentences = new();

    /// <summary>Raised when the conversation ends; each start replaces it with the starter's event.</summary>
    public SceneEvent? dialogueEvent;

    /// <summary>Seconds per letter when typing letter by letter.</summary>
    public float textSpeed = 0.1f;

    /// <summary>Seconds a sentence shown whole stands before it counts as complete.</summary>
    public float waitTime = 0.5f;

    /// <summary>True while a sentence is being put on screen.</summary>
    public bool isTyping;

    /// <summary>True once the sentence on screen is complete.</summary>
    public bool isFullyDisplayed;

    /// <summary>True from the start of a conversation to its end.</summary>
    public bool isDialogueActive;

    /// <summary>Moves on by itself 2 seconds after a sentence is complete.</summary>
    public bool autoContinue;

    /// <summary>Types the sentence one letter (16-bit unit) at a time.</summary>
    public bool oneByOne;

    /// <summary>Shows the sentence whole at once.</summary>
    public bool once;

    private const float AutoContinueSeconds = 2f;

    // The routine typing now, so a new sentence never types into the same label beside it.
    private RoutineHandle typing;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (dialogueText is null) Log.Warning("{0}: no dialogueText is set; sentences will not show", this);
        if (dialoguePanel is null) Log.Warning("{0}: no dialoguePanel is set; the box will not hide or show", this);
        // A conversation may already have started before this first frame (a tap or a trigger's
        // Start ran first); closing the box then would cut it off.
        if (isDialogueActive) return;
        dialoguePanel?.SetActive(false);
        sentences = new Queue<string>();
    }

    /// <summary>Opens the box and shows the first sentence of <paramref name="dialogue"/>; <paramref name="dialogueEvent"/> is raised at its end.</summary>
    public void StartDialogue(Dialogue dialogue, SceneEvent? dialogueEvent)
    {
        if (dialogue is null)
        {
            Log.Warning("{0}: StartDialogue was given no dialogue; nothing starts", this);
            return;
        }
        this.dialogueEvent = dialogueEvent;
        isDialogueActive = true;
        dialoguePanel?.SetActive(true);
        Log.Info("Starting conversation with " + dialogue.name);
        sentences.Clear();
        var list = dialogue.sentences;
        if (list is not null)
            for (int i = 0; i < list.Count; i++) sentences.Enqueue(list[i] ?? "");
        DisplayNextSentence();
    }

    /// <summary>The tap: completes the sentence being typed, or moves on to the next; ignored while no conversation runs.</summary>
    public void ContinueDialogue()
    {
        // After the end (or before any start) a stray tap or a late auto-continue would end the
        // conversation again and raise its end event a second time.
        if (!isDialogueActive) return;
        if (isTyping)
        {
            StopAllRoutines();
            typing = default;
            SetText(sentences.TryPeek(out var whole) ? whole : "");
            isTyping = false;
            isFullyDisplayed = true;
            return;
        }
        if (isFullyDisplayed)
        {
            if (sentences.Count == 0)
            {
                EndDialogue();
                return;
            }
            sentences.Dequeue();
        }
        DisplayNextSentence();
    }

    /// <summary>Starts typing the sentence at the head of the queue, or ends the conversation when none is left.</summary>
    public void DisplayNextSentence()
    {
        if (sentences.Count == 0)
        {
            EndDialogue();
            return;
        }
        if (isTyping) typing.Stop();
        isTyping = true;
        typing = StartRoutine(TypeSentence(sentences.Peek()));
    }

    private void EndDialogue()
    {
        Log.Info("End of conversation");
        dialogueEvent?.Invoke();
        isDialogueActive = false;
        dialoguePanel?.SetActive(false);
    }

    private IEnumerator TypeSentence(string sentence)
    {
        SetText("");
        isTyping = true;
        isFullyDisplayed = false;
        if (once)
        {
            SetText(sentence);
            yield return Wait.Seconds(waitTime);
        }
        if (oneByOne)
        {
            // One wait for every letter of the sentence: the speed is read when typing begins.
            var letter = Wait.Seconds(textSpeed);
            // What the label shows followed by the rest of the sentence, made once: each letter
            // then shows one unit more of it, so typing allocates nothing per letter. It is made
            // again only if the label or its text changed under the typing.
            string? typed = null;
            int typedBase = 0;
            for (int i = 0; i < sentence.Length; i++)
            {
                if (dialogueText is { } label)
                {
                    if (typed is null || !ReferenceEquals(label.WholeText, typed) || label.VisibleLength != typedBase + i)
                    {
                        string shown = label.Text;
                        typed = string.Concat(shown, sentence.AsSpan(i));
                        typedBase = shown.Length - i;
                    }
                    label.ShowPrefix(typed, typedBase + i + 1);
                }
                yield return letter;
            }
        }
        isTyping = false;
        isFullyDisplayed = true;
        if (autoContinue)
        {
            yield return Wait.Seconds(AutoContinueSeconds);
            ContinueDialogue();
        }
    }

    private void SetText(string text)
    {
        if (dialogueText is not null) dialogueText.Text = text;
    }
}
