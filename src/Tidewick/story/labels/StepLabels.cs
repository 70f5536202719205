/*
 * Turns one sequence step into a numbered caption in Portuguese. Of is the way in: it asks the
 * Describe switch for the words and puts the step's index before them. The switch goes by the
 * step's kind and either words that kind's settings itself or hands them to the Describe overload
 * for their type. Null means there is nothing to say and travels back up to Of, which answers with
 * an empty string. No state is kept between calls.
 */
using static Tidewick.CinematicStep;

namespace Tidewick;

/// <summary>The one-line captions of sequence steps, in the designers' language.</summary>
public static class StepLabels
{
    const string Quantity = " | Quantidade: ";

    /// <summary>
    /// Null alone suppresses the number: a WAIT step with index 4 and time 2 gives "4- Esperar 2
    /// segundos", while a step without words gives "" and not "4- ".
    /// </summary>
    public static string Of(CinematicSettings step) => Describe(step) is { } text ? $"{step.index}- {text}" : "";

    /// <summary>
    /// A kind without an arm falls to the last one and gets null, so a new kind stays blank until
    /// it is added here. A dialogue step without a message is given an empty Msg, because the
    /// overload reads its members unchecked. A CONTINUE_IF step is spelled out only when its list
    /// holds exactly one test. Captions that begin with ": " still get the number in front, as in
    /// "7- : FIM".
    /// </summary>
    static string? Describe(CinematicSettings step) => step.cinematicStep switch
    {
        SET_HUD_STATE => step.setHudState.state ? "HUD Ativado" : "HUD Desativado",
        WAIT => $"Esperar {step.wait.time} segundos",
        PRINT => $"Printar '{step.print.text}'",
        ENABLE_OR_DISABLE => Describe(step.enableDisable),
        SET_DESTINATION => Describe(step.setDestination),
        SHOW_NPC_DIALOGUE => Describe(step.showNPCDialogue.msg ?? new Msg()),
        SHOW_MSG_INFO => Describe(step.showMsgInfo),
        GIVE_ITEM => "Dar Item: " + step.giveItem.item.itemName + Quantity + step.giveItem.item.quantity,
        GIVE_FAKE_ITEM => "Dar Item FAKE: " + step.giveFakeItem.itemName + Quantity + step.giveFakeItem.quantity,
        REMOVE_ITEM => "Remover Item: " + step.removeItem.itemName + Quantity + step.removeItem.quantity,
        SET_CINEMATIC_NPC =>
            $"Npc {(step.setCinematicNpc.state ? "ativado" : "desativado")} para Cinematic: {NameOf(step.setCinematicNpc.npc)}",
        WAITING_FISH_STATE => step.waitFishingState.state ? "Esperar a pesca começar" : "Esperar a pesca terminar",
        CHANGE_BATTLE_STATE => step.changeBattleState.state ? "Congelar batalha" : "Descongelar batalha",
        SET_FISHING_LOCK_STATE => step.setFishingLockState.state ? "Liberar acesso a pesca" : "Bloquear acesso a pesca",
        FADE => step.fade.state ? "Ativar o Fade" : "Desativar o Fade",
        SET_ANIMATION => "Play animation: " + step.setAnimation.animationName,
        HAS_FISH => "Espera o player obter items",
        CAMERA_INTERNAL_EXTERNAL_STATE => step.cameraInternalExternalState.state == Types.PlayerInternalExternal.EXTERNAL
            ? "Mudar Camera para EXTERNAL"
            : "Mudar Camera para INTERNAL",
        SET_QUEST => Describe(step.setQuest),
        SET_WORLD_CHANGE => $"Setar World Change: {step.setWorldChange.worldBool.tag} = {step.setWorldChange.worldBool.state}",
        FOCUS_CANVAS => Describe(step.focusCanvas),
        CONTINUE_IF => "Esperar: " + (step.ContinueIf.items is [var only] ? Describe(only) : "Multiplas condições!"),
        GO_TO => "Pular para: " + step.GoTo.index,
        CLOSE_CALL_MENU => SequenceMenu.FirstAskedFor(step.CloseCallMenu) is { } menu
            ? (menu.Opens ? "Abrir menu: " : "Fechar menu: ") + menu.Name
            : null,
        WAIT_TO_PUT_MOBILE => "Esperando o móvel ser instanciado no local",
        INTERACT_BUTTON => (step.InteractButtons.state ? "Liberando todos os botões " : "Travando todos os botões ")
            + (step.InteractButtons.includeInactives ? "INCLUINDO INATIVOS" : ""),
        SET_SHIP_ACESS => step.SetShipAcess.state ? "Liberar acesso ao Barco" : "Travar acesso ao Barco",
        FORCE_FISH => step.fishName == "" ? "Normalizando os peixes do cenário" : "Pescará apenas " + step.fishName,
        FOCUS_ARROW => Describe(step.arrowItem),
        SET_PLAYER_VALUES => Describe(step.playerValues),
        WAIT_ACTIVE_DEACTIVE => Describe(step.waitActiveDeactive),
        GO_TO_IF => $": Pula para = {step.goToIndex} caso a condição seja true",
        FORCE_END_CINEMATIC => ": FIM",
        MOVE_CAMERA => step.moveCamera.startingMove ? ": Movendo Camera " + step.moveCamera.movePos : ": Encerrando Camera Move",
        FORCE_PLAYER_RESET => ": FORCE RESET PLAYER!",
        SCREEN_EFFECT => step.screenEffect.state ? ": ACTIVE SCREEN!" : ": DISABLE SCREEN!",
        WAIT_ON_TRIGGER_ENTER =>
            step.waitOnTriggerEnter.onTriggerEnter ? ": ESPERAR ENTRAR NO COLISOR!" : ": ESPERAR ESTAR FORA DO COLISOR!",
        FORCE_START_DIALOGUE => ": Iniciar Conversa com o NPC: " + NameOf(step.forceNpcDialogue.npc),
        SET_COMPONENT_STATE => $": {Switching(step.setComponentState.state)} Componente {step.setComponentState.componentName}",
        SET_TIME => $": Set Time {step.setTime}h",
        SPECIAL_ACTION => $": Start Cronometer {step.specialAction.fValue}s",
        WAIT_CHALLENGE_FINISH => ": Esperar o Desafio terminar!",
        YOU_LOSE_SCREEN => ": Lose Screen: " + step.callYouLoseScreen.callYouLoseScreen,
        _ => null,
    };

    static string Describe(C_EnableDisable order) =>
        $"{Switching(order.state)} '{(order.obj.Exists() ? order.obj.Name : order.cinematicIdentifier)}'";

    static string Describe(C_SetDestination order)
    {
        // The flags are asked in this order, so the agent's name is looked up only when neither is
        // set.
        string who = order.isPlayer ? "Player" : order.goToPlayer ? "PLAYER" : NameOf(order.agent);
        return $"{(order.warp ? "Warp/Teleport" : "SetDestination")} '{who}'";
    }

    /// <summary>
    /// Quotes just the first text of the first dialogue. When either list is empty the result is
    /// null, which interpolates as nothing, and the caption ends after the dash.
    /// </summary>
    static string Describe(Msg line) => $"Conversa: {line.npcName} - {line.dialogues.FirstOrDefault()?.texts.FirstOrDefault()}";

    static string Describe(C_ShowMsgInfo order) => order.onlyClose
        ? "Fechar mensagem pequena - " + order.text
        : $"Monstrar mensagem pequena {(order.waitToClose ? "ESPERAR FECHAR" : "")} - {order.text}";

    static string? Describe(C_SetQuest order)
    {
        // A named quest wins over addQuest, which is looked at only when questName is empty. With
        // both names empty, null leaves the step without a caption.
        if (order.questName != "")
            return "Setar quest: " + order.questName;
        return order.addQuest.questName == "" ? null : "Adicionar quest: " + order.addQuest.questName;
    }

    static string Describe(C_FocusCanvas order) => order.focusState
        ? $"Destacar Canvas: {order.identifierName} {(order.waitClick ? "ESPERAR CLICK" : "")}"
        : "Normalizar Canvas: " + order.identifierName;

    static string Describe(ContinueIfList test)
    {
        // The riding flags outrank the item test, whose type, name and value are then ignored.
        // With both set, isRiding decides.
        if (test.isRiding || test.isntRiding)
            return test.isRiding ? "ENTRAR NO BARCO" : "SAIR DO BARCO";

        // A condition missing from this list shows as "??" instead of making the switch throw.
        string comparison = test.condition switch
        {
            Types.ItemCinematicCondition.QUANTITY_BIGGER_EQUAL_THAN => ">=",
            Types.ItemCinematicCondition.QUANTITY_SMALLER_THAN => "<",
            Types.ItemCinematicCondition.QUANTITY_EQUAL => "==",
            _ => "??",
        };
        return $"{test.type} {test.name} {comparison} {test.value}";
    }

    static string Describe(FocusArrowItem order)
    {
        if (order.destroyArrows)
            return order.allItems ? "Destruir em Todos os Arrows" : "Destruir um Arrow";
        return (order.allItems ? "Focar em Todos os Itens: " : "Focar no Item: ") + order.itemName;
    }

    /// <summary>
    /// Checking that both values are defined keeps out numbers with no name in the enum: ToString
    /// would give their digits, and the caption would show a bare number as if it were a setting.
    /// </summary>
    static string? Describe(C_PlayerValues order) =>
        order.setType == Types.PlayerValuesType.NONE || !Enum.IsDefined(order.setType) || !Enum.IsDefined(order.valueType)
            ? null
            : $": {Capitalised(order.setType)} {Capitalised(order.valueType)} {order.value}";

    static string Describe(C_WaitActiveDeactive order) =>
        (order.waitState ? ": Wait ACTIVE " : ": Wait DEACTIVE ")
        + (order.objectToWait.Exists() ? order.objectToWait.Name : order.identifierName);

    static string Switching(bool state) => state ? "Ativar" : "Desativar";

    static string NameOf(Component? component) => component.Exists() ? component.Owner.Name : "";

    static string Capitalised(Enum value)
    {
        string name = value.ToString();
        return name[0] + name[1..].ToLowerInvariant();
    }
}
