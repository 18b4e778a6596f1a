// The game's own namespaces are open everywhere. A new one is added here with its first class.
global using Pimbel.Common;
global using Pimbel.Game;
global using Pimbel.LittleWorldEvent;
global using Pimbel.Loading;
global using Pimbel.Model;
global using Pimbel.Quest;
global using Pimbel.Support;
global using Pimbel.Tutorial;
global using Pimbel.World;
global using ASSET_BUNDLES = Pimbel.AssetBundleManager.ASSET_BUNDLES;
