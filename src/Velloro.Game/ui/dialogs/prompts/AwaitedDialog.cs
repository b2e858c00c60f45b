namespace Assets.Kestrune.Scripts.UI;

/// <summary>A dialog whose caller waits for the button that closes it.</summary>
public abstract class AwaitedDialog : Behaviour
{
    TaskCompletionSource<DialogResult>? tcs;

    AnimatedElement element => (AnimatedElement)Owner;

    protected Task<DialogResult> Ask()
    {
        var answer = tcs = new();
        element.Show();

        // The second half of a double click must not answer a question that has only just appeared under the pointer.
        var body = element.Body ?? element;
        body.AcceptsInput = false;
        After(element.Duration, () => body.AcceptsInput = true);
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
