namespace Assets.Kestrune.Scripts.UI;

/// <summary>A dialog whose caller waits for the button that closes it.</summary>
public abstract class AwaitedDialog : Behaviour
{
    TaskCompletionSource<DialogResult>? tcs;

    AnimatedElement element => (AnimatedElement)Owner;

    protected Task<DialogResult> Ask()
    {
        // An expedition's claim can open over a question. Its own question replaces that one, and has to come to the top.
        element.Hide(instant: true);
        Answer(DialogResult.Cancel);
        var answer = tcs = new();
        element.Show();
        return answer.Task;
    }

    protected void Answer(DialogResult result)
    {
        element.Hide();

        // Taken first, because the caller may ask its next question as soon as it has this answer.
        var pending = tcs;
        tcs = null;
        pending?.SetResult(result);
    }
}
