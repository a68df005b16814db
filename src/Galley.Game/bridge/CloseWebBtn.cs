using Galley.Engine.Core;
using Galley.Engine.Input;
using Object = Galley.Engine.Core.Object;

namespace Galley.Game;

/// <summary>A button that removes its own object when tapped.</summary>
public class CloseWebBtn : Behaviour
{
    public Button? btn;
    public GameObject? web;

    protected override void Start()
    {
        btn = GetComponent<Button>();
        btn?.onClick.AddListener(OnClick);
    }

    public void OnClick() => Object.Destroy(gameObject);
}
