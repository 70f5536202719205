/*
 * Places a copy of the chat panel in a running game, presses its buttons and checks the events
 * raised and the message its conversation keeps.
 */
using Tidewick.Scenes;

namespace Tidewick.Tests;

/// <summary>The chat client's sample panel, with no service address set.</summary>
public class ChatPanelJourneys
{
    [Fact]
    public void Each_button_counts_once_and_a_question_reaches_the_panels_own_conversation()
    {
        using var play = Playthrough.AfterTutorial();
        play.ExpectFault("sending to the chat service", "the sample panel has no service to send to");
        var root = Stage.Copy(Assets.Template(ChatPanel.Template)!);
        var panel = root.Get<ChatClient.UI>();
        var raised = new List<string>();
        panel.onGrumpyClick.Subscribe(raised.Add);
        panel.onButtonClick.Subscribe(raised.Add);
        // Switched off and on with the listeners in place, so that a button wired again on waking
        // would raise its event twice and add an entry to the list.
        root.SetActive(false);
        root.SetActive(true);

        play.Tap("grumpy");
        play.Tap("input-text");
        play.Type("Any bites?");
        play.Tap("request1");
        play.Wait(1);

        Assert.Collection(raised, persona => Assert.Contains("grumpy old man", persona), question => Assert.Equal("Any bites?", question));
        Assert.Equal(("Any bites?", ""), (root.Get<ChatClient.ChatConversation>()._lastUserMsg, panel.inputText.Text));
    }
}
