"""The developer tools' built-in resources (content/Resources): the animated templates of the FTP probe scene's
animation test, and the panels of the test tool and the debug menu."""
import os

from lib import *  # noqa: F401,F403

RESOURCES = os.path.join(ROOT, "content", "Resources")


def clip_prefab(name, y, animation, clip):
    # The animation runtime's stand-in: a named-clip player over sprites, looping its one clip.
    return node(name, 0, y, 10, 10, [
        {"component": "ClipPlayer", "animationSet": animation, "startingAnimation": clip, "startingLoop": True},
        {"component": "ClipGraphic", "raycastTarget": False}], scale=[0.5, 0.5])


save(RESOURCES, "JsonPrefab.template.json", clip_prefab("JsonPrefab", -20, "animations/LoadingCook", "cook"))
save(RESOURCES, "SkelPrefab.template.json", clip_prefab("SkelPrefab", -190, "animations/LoadingCook", "cook"))
